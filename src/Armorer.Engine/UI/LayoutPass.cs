namespace Armorer.Engine.UI;

/// <summary>Within one element, its own size is settled before its children are arranged in it.</summary>
internal enum LayoutPass
{
    Size,
    Children,
}
