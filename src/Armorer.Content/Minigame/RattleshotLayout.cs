using Armorer.Engine;
using Armorer.Game.Rattleshot.Game;

namespace Armorer.Content.Minigame;

/// <summary>What the scene builder made, for tests and tools.</summary>
public sealed record RattleshotLayout(Camera Camera, LevelManager Manager, UIManager UI);
