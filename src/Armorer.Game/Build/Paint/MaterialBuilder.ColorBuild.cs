/*
 * Holds a shown index and a confirmed index into the same colours. Setting the shown one paints
 * the material at once, Save moves the confirmed one up to it, and Revert sends the confirmed one
 * back through the setter.
 */
using Armorer.Engine;

namespace Armorer.Game.Build;

public sealed partial class MaterialBuilder
{
    /// <summary>The swatch colour of one tint property: the one shown and the one a revert returns to.</summary>
    public sealed class ColorBuild : IColorBuild, ISaveAndRevertable, ISaveable, IDirty
    {
        private readonly Material _sample;
        private int _selected;

        public ColorBuild(MeshRenderer meshRenderer, Material sample, string propertyName, IColorItem[] colors, int selected)
        {
            this.meshRenderer = meshRenderer;
            _sample = sample;
            this.propertyName = propertyName;
            this.colors = colors;
            // Both indexes start equal and nothing is painted, so making a build leaves the
            // material's tint as it was, even if the nearest swatch is not an exact match.
            confirmedSelected = _selected = selected;
        }

        public event Action<IColorBuild>? OnSaved;

        public event Action<int>? OnSelectionChanged;

        public MeshRenderer meshRenderer { get; }

        public string propertyName { get; }

        public IColorItem[] colors { get; }

        public int confirmedSelected { get; private set; }

        public bool dirty => _selected != confirmedSelected;

        /// <summary>Paints the material every time, so a restored or replaced material takes the choice again.</summary>
        public int selected
        {
            get => _selected;
            set
            {
                var previous = _selected;
                _selected = value;
                Paintable(meshRenderer, _sample, propertyName).SetColor(propertyName, colors[value].color);
                // Assigning the current index repaints silently, which MaterialBuilder.Repaint
                // relies on.
                if (value != previous)
                    OnSelectionChanged?.Invoke(value);
            }
        }

        public void Save()
        {
            // Confirmed before the event, so listeners already see a build that is not dirty.
            confirmedSelected = _selected;
            OnSaved?.Invoke(this);
        }

        public void Revert() => selected = confirmedSelected;
    }
}
