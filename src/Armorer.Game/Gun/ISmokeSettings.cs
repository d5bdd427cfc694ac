namespace Armorer.Game.Guns;

/// <summary>The activity scene's smoke toggle, which the gun reads each time it fires.</summary>
public interface ISmokeSettings
{
    bool smokeFx { get; }
}
