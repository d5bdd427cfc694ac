using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>A cartridge: its base is the origin, nose along +Z; <paramref name="Head"/> is the part a fired round loses.</summary>
public sealed record CartridgeRig(GameObject Root, GameObject Head);
