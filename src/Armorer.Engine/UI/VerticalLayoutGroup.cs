namespace Armorer.Engine.UI;

/// <summary>Places the active children in a column from the top padding (a menu, a list of settings).</summary>
public sealed class VerticalLayoutGroup() : LinearLayoutGroup(vertical: true);
