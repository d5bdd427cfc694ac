namespace Armorer.Engine.UI;

/// <summary>Clips the graphics of its children (drawing and hits) to its element's rectangle, as a scroll viewport needs.</summary>
public sealed class RectMask : Behaviour
{
}
