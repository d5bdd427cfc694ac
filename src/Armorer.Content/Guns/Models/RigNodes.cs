using System.Numerics;
using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>Empty named transforms: pivots, rest and far points, paths, the places the mechanics read.</summary>
internal static class RigNodes
{
    public static Transform Node(Transform parent, string name, Vector3 localPosition, Vector3 localEulerDegrees = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalRotation = QuaternionMath.Euler(localEulerDegrees);
        return go.Transform;
    }

    /// <summary>A moving part: a node carrying its meshes as children, one per surface.</summary>
    public static Transform Part(Transform parent, string name, Vector3 localPosition, PartMeshes meshes, GunPalette palette, Vector3 localEulerDegrees = default)
    {
        var part = Node(parent, name, localPosition, localEulerDegrees);
        meshes.Attach(part, palette);
        return part;
    }
}
