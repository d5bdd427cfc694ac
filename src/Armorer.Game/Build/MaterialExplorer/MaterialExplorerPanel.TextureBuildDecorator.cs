/*
 * Lets a pattern be tried on the real build while the index to go back to is held here; the
 * wrapped build is written by Selected and Revert, and its own Save is not called.
 */
using Armorer.Engine;

namespace Armorer.Game.Build.MaterialExplorer;

public sealed partial class MaterialExplorerPanel
{
    /// <summary>The pattern as the explorer edits it: applying moves the explorer's own committed choice, not the build's saved one.</summary>
    public sealed class TextureBuildDecorator(ITextureBuild build) : ITextureBuild, ISaveAndRevertable, ISaveable, IDirty
    {
        private int _committed = build.Selected;

        public event Action<int>? SelectionChanged
        {
            add => build.SelectionChanged += value;
            remove => build.SelectionChanged -= value;
        }

        public string PropertyName => build.PropertyName;

        public MeshRenderer MeshRenderer => build.MeshRenderer;

        public ITextureItem[] Textures => build.Textures;

        public int Selected
        {
            get => build.Selected;
            set => build.Selected = value;
        }

        /// <summary>
        /// With 2 committed and 5 shown this is true; stepping back to 2 clears it without a
        /// revert.
        /// </summary>
        public bool dirty => build.Selected != _committed;

        public void Save() => _committed = build.Selected;

        public void Revert() => build.Selected = _committed;
    }
}
