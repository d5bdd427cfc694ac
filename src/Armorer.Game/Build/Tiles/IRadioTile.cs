namespace Armorer.Game.Build;

/// <summary>A tile of a one-of-many group: at most one of the group is open at a time.</summary>
public interface IRadioTile
{
    event Action<IRadioTile>? OnClick;

    bool selected { get; }

    bool interaction { get; set; }

    void SetSelected(bool selected, Action? onFinished);
}
