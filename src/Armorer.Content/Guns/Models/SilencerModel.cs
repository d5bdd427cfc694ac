using System.Numerics;
using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>A screw-on suppressor can, 0.18 m long and 38 mm across, its rear end at the origin.</summary>
public static class SilencerModel
{
    public const float Length = 0.18f;

    public static SilencerRig Build(GunPalette? palette = null)
    {
        palette ??= new GunPalette();
        var root = new GameObject("Silencer");
        var m = new PartMeshes();
        m.Turned(GunSurface.Metal, 0f, 0f, [0f, 0.011f, 0.012f, 0.011f, 0.012f, 0.017f, 0.018f, 0.019f, Length - 0.006f, 0.019f, Length, 0.016f]);
        // Wrench flats and the bore at the front face.
        m.Pipe(GunSurface.Steel, 0.0125f, 0.0055f, 0.0f, 0.012f, 0f);
        m.Pipe(GunSurface.Steel, 0.0162f, 0.0055f, Length - 0.001f, Length + 0.0005f, 0f);
        m.Attach(root.Transform, palette);
        var smoke = RigNodes.Node(root.Transform, "SmokePoint", new Vector3(0f, 0f, Length + 0.005f));
        return new SilencerRig(root, smoke);
    }
}
