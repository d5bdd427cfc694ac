using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Build;

/// <summary>
/// Pictures of part tiles taken from the parts' own meshes: a sub-object alternative as it hangs
/// on the gun, a material alternative on the surface it paints. Seen from the gun's side, as
/// the gun is first shown; one picture per gun object and item for the world's lifetime.
/// </summary>
public static class PartIcons
{
    private static readonly IconShot Shot = new() { Width = 256, Height = 192, ViewRotation = QuaternionMath.Euler(0f, -90f, 0f), Margin = 0.1f };

    /// <summary>The item's picture, or null for an item with no meshes to show.</summary>
    public static Texture? For(ItemablePartBuilder builder, IBuildItem item)
    {
        var gun = builder.GameObject.Transform.Root;
        var key = "part " + gun.GameObject.Name + "/" + builder.GameObject.Name + "/" + item.Id;
        var studio = World.Current.GetSystem<IconStudio>();
        return item switch
        {
            IBuildItemGoType part when Shown(part.PartGO).Any() => studio.Icon(key, () => Copy(gun, part.PartGO, null), Shot),
            IBuildItemMaterialType finish when builder is MaterialTypePartBuilder surface => studio.Icon(key, () => Copy(gun, surface.MeshRenderer.GameObject, finish.Material), Shot),
            _ => null,
        };
    }

    /// <summary>
    /// A plain copy of the meshes that <paramref name="source"/> shows when active, placed as they
    /// sit on the gun; with <paramref name="material"/>, painted with it.
    /// </summary>
    private static GameObject Copy(Transform gun, GameObject source, Material? material)
    {
        var copy = new GameObject("Icon " + source.Name);
        var toGun = gun.WorldToLocalMatrix;
        foreach (var renderer in Shown(source))
        {
            var piece = new GameObject(renderer.GameObject.Name);
            piece.Transform.SetParent(copy.Transform, false);
            if (Matrix4x4.Decompose(renderer.Transform.LocalToWorldMatrix * toGun, out var scale, out var rotation, out var position))
            {
                piece.Transform.LocalScale = scale;
                piece.Transform.SetLocalPositionAndRotation(position, rotation);
            }

            var drawn = piece.AddComponent<MeshRenderer>();
            drawn.Mesh = renderer.Mesh;
            drawn.SharedMaterial = material ?? renderer.SharedMaterial;
        }

        return copy;
    }

    /// <summary>The renderers with a mesh that show whenever <paramref name="source"/> does.</summary>
    private static IEnumerable<MeshRenderer> Shown(GameObject source) =>
        source.GetComponentsInChildren<MeshRenderer>(true).Where(r => r.Mesh is not null && r.Enabled && ShownWith(r.Transform, source.Transform));

    /// <summary>Whether the object shows whenever <paramref name="root"/> does: it and every object between are active.</summary>
    private static bool ShownWith(Transform transform, Transform root)
    {
        for (var t = transform; t != root && t is not null; t = t.Parent)
        {
            if (!t.GameObject.ActiveSelf)
                return false;
        }

        return true;
    }
}
