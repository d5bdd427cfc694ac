/*
 * Keeps the shown and the confirmed index of a pattern. Setting the shown one puts its texture on
 * the material straight away; Save and Revert then copy one index to the other, Revert by way of
 * the setter so the texture follows.
 */
using Armorer.Engine;

namespace Armorer.Game.Build;

public sealed partial class MaterialBuilder
{
    /// <summary>The pattern of the texture property: the one shown and the one a revert returns to.</summary>
    public sealed class MyTextureBuild : ITextureBuild, ISaveAndRevertable, ISaveable, IDirty
    {
        private readonly Material _sample;
        private int _selected;

        public MyTextureBuild(string propertyName, MeshRenderer meshRenderer, Material sample, ITextureItem[] textures, int selected)
        {
            PropertyName = propertyName;
            MeshRenderer = meshRenderer;
            _sample = sample;
            Textures = textures;
            // Nothing is painted here. CreateTextureBuild passes 0 when the material's texture is
            // not in the list, so index 0 need not match the surface until Selected is assigned.
            confirmedSelected = _selected = selected;
        }

        public event Action<int>? SelectionChanged;

        public string PropertyName { get; }

        public MeshRenderer MeshRenderer { get; }

        public ITextureItem[] Textures { get; }

        public int confirmedSelected { get; private set; }

        public bool dirty => _selected != confirmedSelected;

        public int Selected
        {
            get => _selected;
            set
            {
                var previous = _selected;
                _selected = value;
                Paintable(MeshRenderer, _sample, PropertyName).SetTexture(PropertyName, Textures[value].Texture);
                // Raised after painting, so listeners find the new texture in place.
                if (value != previous)
                    SelectionChanged?.Invoke(value);
            }
        }

        public void Save() => confirmedSelected = _selected;

        public void Revert() => Selected = confirmedSelected;
    }
}
