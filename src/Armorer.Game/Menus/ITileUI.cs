namespace Armorer.Game.Menus;

/// <summary>A view filled from one tile of data, answering through a callback when it closes.</summary>
public interface ITileUI<in T>
{
    void InitUI(T tile, Action? callback);
}
