/*
 * The Add helpers each make a new object, place or turn it, and hand back the component they
 * added, so a scene builder can go on adjusting it.
 */
using System.Numerics;
using Armorer.Engine;

namespace Armorer.Content.Scenes.Calibration;

/// <summary>Small helpers for building scenes in code.</summary>
internal static class SceneKit
{
    public static Camera AddCamera(Vector3 position, Color background)
    {
        // Each camera starts with the main camera's name and tag; a caller adding a second one
        // changes both, as the calibration scene does for its inset.
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = position;
        var camera = go.AddComponent<Camera>();
        camera.BackgroundColor = background;
        return camera;
    }

    public static Light AddLight(Vector3 eulerDegrees, float intensity = 1f)
    {
        var go = new GameObject("Directional Light");
        go.Transform.Rotation = QuaternionMath.Euler(eulerDegrees);
        var light = go.AddComponent<Light>();
        light.Intensity = intensity;
        return light;
    }

    public static MeshRenderer AddBox(string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null)
            go.Transform.SetParent(parent, false);
        // Local values: world coordinates without a parent, the parent's frame with one.
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return r;
    }

    public static Material Unlit(string name, Color color) => new(name, ShadingModel.Unlit) { Color = color };
}
