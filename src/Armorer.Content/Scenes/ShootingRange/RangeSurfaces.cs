using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;

namespace Armorer.Content.Scenes.ShootingRange;

/// <summary>The hall's four draws (large faces, painted fittings, wood, glowing tubes) and the solids shots stop on.</summary>
internal sealed class RangeSurfaces
{
    public RangeSurfaces(Transform hall)
    {
        Hall = hall;
        Solids = new GameObject("Solids").Transform;
        Solids.SetParent(hall, false);
    }

    public Transform Hall { get; }

    /// <summary>Parent of the invisible boxes that stop shots (layer "Default").</summary>
    public Transform Solids { get; }

    /// <summary>Floors, walls, ceiling and trap: large faces with their light in a texture.</summary>
    public RangeLightMap Faces { get; } = new();

    public RangeSurface Shell { get; } = new("Shell", new Material("Range Shell", ShadingModel.Unlit));

    public RangeSurface Wood { get; } = new("Wood", new Material("Range Wood", ShadingModel.Unlit) { MainTexture = WoodGrain.Walnut, Color = new Color(1.1f, 1.05f, 1f) });

    /// <summary>Light fittings glow whatever falls on them, so they are not lit in advance.</summary>
    public RangeSurface Lamps { get; } = new("Lamps", new Material("Range Lamps", ShadingModel.Unlit));

    public void Solid(string name, Vector3 centre, Vector3 size) => Solid(name, centre, size, Quaternion.Identity);

    public void Solid(string name, Vector3 centre, Vector3 size, Quaternion rotation)
    {
        var solid = new GameObject(name);
        solid.Transform.SetParent(Solids, false);
        solid.Transform.LocalPosition = centre;
        solid.Transform.LocalRotation = rotation;
        solid.AddComponent<BoxCollider>().Size = size;
    }

    public void Build(RangeLighting lighting)
    {
        Faces.Build(Hall, lighting);
        Shell.Build(Hall, lighting);
        Wood.Build(Hall, lighting);
        Lamps.Build(Hall, null);
    }
}
