namespace Armorer.Launch;

/// <summary>A command line or replay script that cannot be used; the message says why, for the player.</summary>
public sealed class UsageException(string message) : Exception(message);
