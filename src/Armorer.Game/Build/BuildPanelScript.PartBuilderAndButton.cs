using Armorer.Engine.UI;

namespace Armorer.Game.Build;

public sealed partial class BuildPanelScript
{
    /// <summary>A part builder and the button over its region.</summary>
    public sealed record PartBuilderAndButton(IGunPartBuild partBuilder, Button button);
}
