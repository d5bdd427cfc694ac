using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Styling;

namespace Armorer.Content.Menus;

/// <summary>
/// The room the menus show guns in: a dark warm backdrop, a key light from above the camera's
/// shoulder and a camera on the stage's axis.
/// </summary>
internal static class MenuStage
{
    public static Camera Build(Vector3 cameraPosition, Vector3 lookAt, float fieldOfView)
    {
        RenderSettings.AmbientLight = new Color(0.32f, 0.33f, 0.37f);
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = cameraPosition;
        cameraObject.Transform.Rotation = QuaternionMath.LookRotation(lookAt - cameraPosition, Vector3.UnitY);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.NearClipPlane = 0.05f;
        camera.FarClipPlane = 40f;
        camera.BackgroundColor = Theme.Background;

        var key = new GameObject("Key Light");
        key.Transform.Rotation = QuaternionMath.Euler(35f, 25f, 0f);
        var light = key.AddComponent<Light>();
        light.Intensity = 1.3f;
        light.Color = new Color(1f, 0.95f, 0.88f);

        // A wall behind the guns, so they stand out against something rather than a flat void.
        var wall = new GameObject("Backdrop");
        wall.Transform.Position = new Vector3(lookAt.X, lookAt.Y, lookAt.Z + 3f);
        var renderer = wall.AddComponent<MeshRenderer>();
        renderer.Mesh = s_wall.Value;
        renderer.SharedMaterial = new Material("Menu Backdrop", ShadingModel.Unlit) { MainTexture = s_glow.Value };
        return camera;
    }

    [SharedCache]
    private static readonly Lazy<Mesh> s_wall = new(Wall);

    /// <summary>Made once for the run: a small picture the renderer stretches smooth over the whole wall.</summary>
    [SharedCache]
    private static readonly Lazy<Texture2D> s_glow = new(Glow);

    /// <summary>A 9 by 5 metre wall facing the camera, its texture running once across it (the kit's boxes tile theirs by the metre).</summary>
    private static Mesh Wall()
    {
        const float W = 4.5f, H = 2.5f;
        Vector3[] vertices = [new(-W, -H, 0f), new(W, -H, 0f), new(-W, H, 0f), new(W, H, 0f)];
        var normal = -Vector3.UnitZ;
        return new Mesh("Menu Backdrop", vertices, [normal, normal, normal, normal], [new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f)], [0, 2, 3, 0, 3, 1]);
    }

    /// <summary>A warm pool of light in the middle of the wall, falling off to the theme's dark at its edges.</summary>
    private static Texture2D Glow()
    {
        const int Size = 64;
        var centre = new Color(0.3f, 0.25f, 0.2f);
        var edge = new Color(0.07f, 0.075f, 0.09f);
        var texture = new Texture2D("Menu Backdrop Glow", Size, Size) { Repeat = false };
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = (x + 0.5f) / Size * 2f - 1f;
                var dy = (y + 0.5f) / Size * 2f - 1f;
                var t = MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy));
                texture.SetPixel(x, y, Color.Lerp(centre, edge, t * t * (3f - 2f * t)));
            }
        }

        return texture;
    }
}
