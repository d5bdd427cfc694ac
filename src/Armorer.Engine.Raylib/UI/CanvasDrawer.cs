using System.Numerics;
using Armorer.Engine.UI;
using Raylib_cs;
using Image = Armorer.Engine.UI.Image;
using RL = Raylib_cs.Raylib;

namespace Armorer.Engine.Raylib;

/// <summary>
/// Draws the UI's draw lists with raylib's 2D batch: images (plain, rounded, textured or from a
/// sprite) and laid-out text runs, scissored where the UI clips. Canvases of a camera come after
/// that camera's 3D pass, overlays after every camera.
/// </summary>
internal sealed class CanvasDrawer(RaylibFont font, SceneDrawer scene)
{
    private bool _scissor;
    private Rect _scissorRect;

    /// <summary>Draws the canvases that belong to <paramref name="camera"/> (null: the overlays), each followed by the 3D objects shown in it.</summary>
    public void Draw(UISystem ui, RenderRegistry registry, Camera? camera, int targetWidth, int targetHeight, float scale)
    {
        var canvases = ui.Canvases;
        for (var c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (!ReferenceEquals(canvas.DrawCamera, camera))
                continue;
            var list = canvas.DrawList;
            for (var i = 0; i < list.Count; i++)
                DrawItem(list[i], targetHeight, scale);
            DrawModels(ui, canvas, registry, targetWidth, targetHeight, scale);
        }

        Clip(false, default, scale);
    }

    private void DrawModels(UISystem ui, Canvas canvas, RenderRegistry registry, int targetWidth, int targetHeight, float scale)
    {
        var models = ui.Models;
        for (var m = 0; m < models.Count; m++)
        {
            if (!models[m].Visible || !ReferenceEquals(models[m].Canvas, canvas))
                continue;
            Clip(false, default, scale);
            scene.DrawModel(models[m], registry, targetWidth, targetHeight, scale);
        }
    }

    private void DrawItem(in UIDrawItem item, int targetHeight, float scale)
    {
        if (item.Color.A <= 0f && item.Graphic is Image)
            return;
        Clip(item.Clipped, item.ClipRect, scale);
        var r = item.ScreenRect;
        switch (item.Graphic)
        {
            case Image { Type: ImageType.Sliced, Sprite.HasBorder: true } sliced:
                DrawSliced(sliced, item, scale, targetHeight);
                break;
            case Image image:
                DrawImage(image, item, scale, new Rectangle(r.X * scale, targetHeight - r.YMax * scale, r.Width * scale, r.Height * scale));
                break;
            case Text text:
                var size = item.ToPixels(text.FontSize) * scale;
                var runs = text.Runs;
                for (var i = 0; i < runs.Count; i++)
                {
                    var run = runs[i];
                    var topLeft = item.RunTopLeft(run) * scale;
                    font.Draw(run.Text, new Vector2(topLeft.X, targetHeight - topLeft.Y), size, SurfaceShader.ToBytes(item.RunColor(run)));
                }

                break;
        }
    }

    private static void DrawImage(Image image, in UIDrawItem item, float scale, Rectangle dest)
    {
        var color = SurfaceShader.ToBytes(item.Color);
        var texture = image.Sprite?.Texture ?? image.Texture;
        if (texture is not null)
        {
            var region = image.Sprite?.Region ?? new Rect(0f, 0f, texture.Width, texture.Height);
            // Engine rows run bottom-up; a negative height tells raylib to flip the source.
            var source = new Rectangle(region.X, region.Y, region.Width, -region.Height);
            RL.DrawTexturePro(GpuTextures.Get(texture), source, dest, Vector2.Zero, 0f, color);
            return;
        }

        var radius = item.ToPixels(image.CornerRadius) * scale;
        var shortSide = MathF.Min(dest.Width, dest.Height);
        if (radius > 0.5f && shortSide > 0f)
            RL.DrawRectangleRounded(dest, MathF.Min(1f, 2f * radius / shortSide), 8, color);
        else
            RL.DrawRectangleRec(dest, color);
    }

    /// <summary>Nine pieces worked out bottom-up, as the UI measures, each flipped to raylib's rows as it is drawn.</summary>
    private static void DrawSliced(Image image, in UIDrawItem item, float scale, int targetHeight)
    {
        var sprite = image.Sprite!;
        var r = item.ScreenRect;
        Span<(Rect Source, Rect Dest)> pieces = stackalloc (Rect, Rect)[9];
        var borderScale = item.PixelScale * scale / MathF.Max(0.01f, image.PixelsPerUnitMultiplier);
        NineSlice.Cut(new Rect(r.X * scale, r.Y * scale, r.Width * scale, r.Height * scale), sprite.Region, sprite.Border, borderScale, pieces);
        var texture = GpuTextures.Get(sprite.Texture);
        var color = SurfaceShader.ToBytes(item.Color);
        foreach (var (source, dest) in pieces)
        {
            if (source.Width <= 0f || source.Height <= 0f || dest.Width <= 0f || dest.Height <= 0f)
                continue;
            RL.DrawTexturePro(texture, new Rectangle(source.X, source.Y, source.Width, -source.Height),
                new Rectangle(dest.X, targetHeight - dest.YMax, dest.Width, dest.Height), Vector2.Zero, 0f, color);
        }
    }

    private void Clip(bool clipped, Rect rect, float scale)
    {
        if (clipped == _scissor && (!clipped || rect == _scissorRect))
            return;
        Rlgl.DrawRenderBatchActive();
        _scissor = clipped;
        _scissorRect = rect;
        if (!clipped)
        {
            Rlgl.DisableScissorTest();
            return;
        }

        // Both the UI's rectangles and OpenGL's scissor count from the bottom-left.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)(rect.X * scale), (int)(rect.Y * scale), (int)MathF.Ceiling(rect.Width * scale), (int)MathF.Ceiling(rect.Height * scale));
    }
}
