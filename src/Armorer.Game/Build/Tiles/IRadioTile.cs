namespace Armorer.Game.Build;

/// <summary>A tile of a one-of-many group: tapping it asks to be the selected one.</summary>
public interface IRadioTile
{
    event Action<IRadioTile>? OnClick;

    bool selected { get; }

    bool interaction { get; set; }

    void SetSelected(bool selected, Action? onFinished);
}
