using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>One step of a recorded cycle: when it happened (seconds of game time from the cycle's start) and the part it concerns.</summary>
public readonly record struct ShotCycleEvent(ShotCycleStep Step, float Time, Transform Part);
