namespace Armorer.Game.Activity;

/// <summary>What the activity scene is doing with its gun.</summary>
public enum Mode
{
    InspectMode = 0,
    SimulationMode = 1,
    BuildMode = 2,
    None = 3,
}
