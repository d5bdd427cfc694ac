namespace Armorer.Engine.UI;

/// <summary>Overrides the size a layout group gives an element, or keeps the group's hands off it.</summary>
public sealed class LayoutElement : Behaviour
{
    /// <summary>Negative means unset.</summary>
    public float PreferredWidth { get; set; } = -1f;

    /// <summary>Negative means unset.</summary>
    public float PreferredHeight { get; set; } = -1f;

    public bool IgnoreLayout { get; set; }
}
