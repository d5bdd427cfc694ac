using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>A stock that slides along the gun between the local positions of <paramref name="Collapsed"/> and <paramref name="Extended"/>; <paramref name="Latch"/> is its release lever.</summary>
public sealed record StockRig(Transform Stock, Transform Collapsed, Transform Extended, Transform? Latch = null);
