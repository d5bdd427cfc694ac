using Armorer.Game.Activity;

namespace Armorer.Content.Scenes.GunActivity;

/// <summary>What the activity scene builder made, for the executable and the tests.</summary>
public sealed record ActivityLayout(LevelManagerSim Manager, GunActivityUIManager UI, MyCamera Camera);
