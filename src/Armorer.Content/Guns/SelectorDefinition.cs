using Armorer.Game.Guns;

namespace Armorer.Content.Guns;

/// <summary>A safety or fire selector on the model's safety lever.</summary>
public sealed record SelectorDefinition
{
    /// <summary>The positions after safe: one firing mode, or automatic then single.</summary>
    public SafetySwitch.SwitchType Type { get; init; } = SafetySwitch.SwitchType.SINGLE_AND_CONTINUES;

    /// <summary>How fast the lever turns to the next position.</summary>
    public float Speed { get; init; } = 2f;
}
