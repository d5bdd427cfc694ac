using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Range;

namespace Armorer.Content.Scenes.ShootingCamera;

/// <summary>
/// The device camera's picture behind the gun: a canvas in the main camera's pass, far behind the
/// hand, so the weapon camera draws the gun over it. Without a back camera it stays a dark plate.
/// </summary>
internal static class CameraBackground
{
    public static CameraFps Build(Camera main)
    {
        var canvas = UIBuilder.CameraCanvas("Camera Picture", main, main.FarClipPlane * 0.9f);
        var frame = UIBuilder.Stretched(canvas.Transform, "Frame");
        var image = UIBuilder.Element(frame, "Background", UIBuilder.Centre, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(1280f, 720f)).GameObject.AddComponent<Image>();
        image.Color = Color.White;
        image.RaycastTarget = false;
        image.Texture = NoCamera();
        var fps = canvas.GameObject.AddComponent<CameraFps>();
        fps.backgradound = image;
        fps.fit = image.GameObject.AddComponent<AspectRatioFitter>();
        return fps;
    }

    /// <summary>What shows when there is no back camera: a plain dark plate, lighter in the middle.</summary>
    private static Texture2D NoCamera()
    {
        const int size = 64;
        var texture = new Texture2D("No Camera", size, size) { Repeat = false };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x - (size / 2f)) / size;
                var dy = (y - (size / 2f)) / size;
                var shade = 0.16f - (0.2f * ((dx * dx) + (dy * dy)));
                texture.SetPixel(x, y, new Color(shade, shade, shade * 1.1f));
            }
        }

        texture.Apply();
        return texture;
    }
}
