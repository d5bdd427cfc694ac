/*
 * Forwards reads, writes and events to the wrapped build and keeps just a committed index of its
 * own, so a new choice shows at once while the wrapped build's own saved index is left alone by
 * Save here.
 */
using Armorer.Engine;

namespace Armorer.Game.Build.MaterialExplorer;

public sealed partial class MaterialExplorerPanel
{
    /// <summary>A tint as the explorer edits it: applying moves the explorer's own committed choice, not the build's saved one.</summary>
    public sealed class ColorBuildDecorator(IColorBuild build) : IColorBuild, ISaveAndRevertable, ISaveable, IDirty
    {
        /// <summary>
        /// Starts at the choice shown when the decorator is made, so a new one is not dirty.
        /// </summary>
        private int _committed = build.selected;

        public event Action<int>? OnSelectionChanged
        {
            add => build.OnSelectionChanged += value;
            remove => build.OnSelectionChanged -= value;
        }

        public string propertyName => build.propertyName;

        public IColorItem[] colors => build.colors;

        public MeshRenderer meshRenderer => build.meshRenderer;

        public int selected
        {
            get => build.selected;
            set => build.selected = value;
        }

        public bool dirty => build.selected != _committed;

        public void Save() => _committed = build.selected;

        public void Revert() => build.selected = _committed;
    }
}
