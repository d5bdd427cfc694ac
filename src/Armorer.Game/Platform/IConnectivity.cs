namespace Armorer.Game.Platform;

/// <summary>Whether the machine reports any network connection.</summary>
public interface IConnectivity
{
    bool IsOnline { get; }
}
