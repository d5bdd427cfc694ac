using Armorer.Game.Frame;

namespace Armorer.Game.Range;

/// <summary>The panels of the open scene that the held gun and hand report to; each panel puts itself here.</summary>
public static class FirstPersonPanels
{
    /// <summary>The range's panel, while the range is open.</summary>
    [field: ResetPerWorld]
    public static IFirstPersonPanel? Range { get; set; }

    /// <summary>The camera shooting's panel; while it is set the gun casts no hit ray.</summary>
    [field: ResetPerWorld]
    public static IFirstPersonPanel? Camera { get; set; }

    public static bool IsCamera => Camera is not null;

    public static IFirstPersonPanel? Active => IsCamera ? Camera : Range;
}
