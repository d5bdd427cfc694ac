/*
 * Shows and hides sub-objects of the model as the base class previews, reverts or removes an item.
 * The first item whose object is active when Init runs becomes the selected and saved one.
 */
namespace Armorer.Game.Build;

/// <summary>A part builder whose alternatives are sub-objects of the model, one shown at a time.</summary>
public sealed partial class GoTypePartBuilder : ItemablePartBuilder
{
    internal BuildItemGoType[] _buildItemGoTypes = [];

    public override void Init()
    {
        base.Init();
        foreach (var item in _buildItemGoTypes)
            item.Init();
    }

    protected override IEnumerable<IUnLockableBuildItem> GetInitialBuildItems() =>
        _buildItemGoTypes.Select(static item => new BuildItemGOTypeDecorator(item));

    protected override void OnItemSelected(IBuildItem? previous, IBuildItem current)
    {
        if (previous is IBuildItemGoType old)
            old.PartGO.SetActive(false);
        ((IBuildItemGoType)current).PartGO.SetActive(true);
    }

    protected override void OnItemReverted(IBuildItem? previous, IBuildItem? current)
    {
        // Hiding comes first, so an item that is both previewed and committed ends up shown.
        if (current is IBuildItemGoType previewed)
            previewed.PartGO.SetActive(false);
        if (previous is IBuildItemGoType committed)
            committed.PartGO.SetActive(true);
    }

    protected override void OnRemovedSelection(IBuildItem? item)
    {
        // RemoveSelection does not clear the item's Active, so this call is what hides the object.
        if (item is IBuildItemGoType shown)
            shown.PartGO.SetActive(false);
    }
}
