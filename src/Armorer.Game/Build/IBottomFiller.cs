namespace Armorer.Game.Build;

/// <summary>A panel occupying the bottom of the screen that can give the space up for a while.</summary>
public interface IBottomFiller
{
    BottomFillerState bottomFillerState { get; }

    void Clear();

    void Fill();
}
