using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>One point of the cartridge's way into the chamber and its share of the bolt's travel.</summary>
public sealed record FeedPoint(Transform Point, float SpeedFactor);
