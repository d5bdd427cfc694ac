namespace Armorer.Game.Range;

/// <summary>Hands out health bars; the range's interface places them.</summary>
public interface IHealthBarManager
{
    IHealthBar GetNewHealthBar();
}
