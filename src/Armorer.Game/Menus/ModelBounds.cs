using Armorer.Engine;

namespace Armorer.Game.Menus;

/// <summary>The world box around everything a model draws, for sizing models to a stand or a tile.</summary>
public static class ModelBounds
{
    public static Bounds Of(GameObject model)
    {
        var renderers = model.GetComponentsInChildren<MeshRenderer>();
        if (renderers.Length == 0)
            return new Bounds(model.Transform.Position, default);
        var bounds = renderers[0].Bounds;
        foreach (var renderer in renderers)
            bounds = bounds.Encapsulate(renderer.Bounds);
        return bounds;
    }

    /// <summary>The scale that makes the model's longest side <paramref name="length"/>.</summary>
    public static float FitScale(GameObject model, float length)
    {
        var size = Of(model).Size;
        var longest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        return longest > 1e-4f ? length / longest : 1f;
    }
}
