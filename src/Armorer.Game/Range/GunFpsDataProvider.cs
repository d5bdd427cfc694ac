using Armorer.Engine;

namespace Armorer.Game.Range;

/// <summary>Gives, for the gun's build as it is now, the hand and the zoom to use in first person.</summary>
public abstract class GunFpsDataProvider : Behaviour
{
    public abstract GunFpsData SelectedGunFpsData { get; }
}
