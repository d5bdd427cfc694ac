namespace Armorer.Game.Platform;

/// <summary>One of the device's cameras, as the platform lists them.</summary>
public sealed record DeviceCamera(string Name, bool IsFrontFacing);
