using Armorer.Game.Build.Database;

namespace Armorer.Game.Frame;

/// <summary>What the activity scene opens: a gun, one of its build slots, and states to restore (or none).</summary>
public sealed record BuildLoadGunDetails(string gunId, int loadIndex, IStateSave[]? preStateSaves);
