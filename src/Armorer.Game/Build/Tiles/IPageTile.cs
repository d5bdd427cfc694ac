using Armorer.Engine.UI;

namespace Armorer.Game.Build;

/// <summary>A tile of a snapping carousel: it is told when it is the centred one and asks to be centred when tapped off-centre.</summary>
public interface IPageTile
{
    bool isActive { get; set; }

    event Action<IPageTile>? OnClickedForNavigation;

    RectTransform rectTransform { get; }
}
