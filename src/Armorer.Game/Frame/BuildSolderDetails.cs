using Armorer.Game.Build.Database;

namespace Armorer.Game.Frame;

/// <summary>What the soldier scene opens: the gun build the soldier carries and the soldier's own build.</summary>
public sealed record BuildSolderDetails(string gunId, int gunLoadIndex, int solderLoadIndex, string solderId, IStateSave[]? preStateSaves);
