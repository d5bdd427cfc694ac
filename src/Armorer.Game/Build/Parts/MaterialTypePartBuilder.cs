using Armorer.Engine;

namespace Armorer.Game.Build;

/// <summary>
/// A part builder whose alternatives are materials of one surface. A surface may be drawn by
/// several renderers sharing its material, so a change goes to every renderer of the model that
/// has the surface's current material.
/// </summary>
public sealed partial class MaterialTypePartBuilder : ItemablePartBuilder
{
    internal MeshRenderer meshRenderer = null!;
    internal BuildItemMaterialType[] _buildItemMaterialTypes = [];

    public IReadOnlyList<BuildItemMaterialType> MaterialTypes => _buildItemMaterialTypes;

    public MeshRenderer MeshRenderer => meshRenderer;

    /// <summary>Renderer names are compared as the engine's copies show them: without "(Instance)" and spaces.</summary>
    public static bool SameMaterialName(string first, string second) => Plain(first) == Plain(second);

    /// <summary>Hands each material item's paint builders the item's material and this surface's renderer.</summary>
    public override void Init()
    {
        base.Init();
        foreach (var item in _buildItemMaterialTypes.Where(static item => item.HasExtra))
        {
            foreach (var paint in item.Extras.OfType<MaterialBuilder>())
            {
                paint.sampleMaterial = item.Material;
                paint.meshRenderer = meshRenderer;
            }
        }
    }

    protected override IEnumerable<IUnLockableBuildItem> GetInitialBuildItems()
    {
        var current = meshRenderer.SharedMaterial?.Name;
        return _buildItemMaterialTypes.Select(item => new BuildItemMaterialTypeDecorator(item, current is not null && SameMaterialName(item.Material.Name, current)));
    }

    protected override void OnItemSelected(IBuildItem? previous, IBuildItem current) => Wear(current);

    protected override void OnItemReverted(IBuildItem? previous, IBuildItem? current) => Wear(previous);

    protected override void OnRemovedSelection(IBuildItem? item) => Apply(null);

    /// <summary>
    /// Puts the item's material on the surface with the item's paint: a loaded build may have
    /// painted another copy of it, and the paint builders hold the player's choices.
    /// </summary>
    private void Wear(IBuildItem? item)
    {
        Apply((item as IBuildItemMaterialType)?.Material);
        if (item is IItemWithExtra { HasExtra: true } withExtra)
        {
            foreach (var paint in withExtra.Extras.OfType<MaterialBuilder>())
                paint.Repaint();
        }
    }

    private static string Plain(string name) => name.Replace("(Instance)", string.Empty, StringComparison.Ordinal).Replace(" ", string.Empty, StringComparison.Ordinal);

    private void Apply(Material? material)
    {
        var current = meshRenderer.SharedMaterial;
        if (current is not null)
        {
            foreach (var renderer in Transform.Root.GetComponentsInChildren<MeshRenderer>(true))
            {
                if (ReferenceEquals(renderer.SharedMaterial, current))
                    renderer.SharedMaterial = material;
            }
        }

        meshRenderer.SharedMaterial = material;
    }
}
