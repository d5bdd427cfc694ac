using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Content.Range;

/// <summary>The range's shared materials; colours come from the meshes' vertex tints. Read-only once made.</summary>
internal static class RangeMaterials
{
    [SharedCache]
    private static readonly Lazy<Material> s_painted = new(() => new Material("Target Paint") { Color = Color.White, Smoothness = 0.2f });

    [SharedCache]
    private static readonly Lazy<Material> s_hole = new(() => new Material("Bullet Hole", ShadingModel.Unlit) { Color = Color.White });

    public static Material Painted => s_painted.Value;

    public static Material Hole => s_hole.Value;
}
