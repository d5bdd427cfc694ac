namespace Armorer.Engine.UI;

/// <summary>Places the active children in a row from the left padding (a carousel's tiles, a row of buttons).</summary>
public sealed class HorizontalLayoutGroup() : LinearLayoutGroup(vertical: false);
