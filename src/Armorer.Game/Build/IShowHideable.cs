namespace Armorer.Game.Build;

/// <summary>A panel that can be shown and hidden, with or without its animation, calling back when done.</summary>
public interface IShowHideable
{
    bool Showing { get; }

    void Show(bool animate, Action? onFinished);

    void Hide(bool animate, Action? onFinished);
}
