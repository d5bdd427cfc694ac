using Armorer.Engine;

namespace Armorer.Game.Build;

public sealed partial class GoTypePartBuilder
{
    /// <summary>An authored sub-object item; it is in force while its object shows.</summary>
    public sealed class BuildItemGOTypeDecorator(BuildItemGoType item) : BuildItemDecorator<BuildItemGoType>(item), IBuildItemGoType
    {
        public GameObject PartGO => Item.PartGO;

        public override bool Active
        {
            get => Item.Active;
            set => Item.Active = value;
        }
    }
}
