using System.Numerics;
using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>
/// How cartridges move, in the carrier's space: from <paramref name="FeedStart"/> on the magazine's
/// lips along <paramref name="Path"/> (its last point is the chamber mouth) into
/// <paramref name="ChamberInner"/>; extracted with the bolt as far as <paramref name="ChamberOuter"/>
/// and thrown towards one of <paramref name="ThrowTo"/>. A cartridge's origin is its base, nose along +Z.
/// <paramref name="LoadStartAndEnd"/> is the handle travel, coming forward, over which a new round
/// rides the path; below <paramref name="MaxLockNormalized"/> it counts as chambered.
/// </summary>
public sealed record FeedRig(
    Calibre Calibre,
    Transform ChamberInner,
    Transform ChamberOuter,
    Transform FeedStart,
    IReadOnlyList<FeedPoint> Path,
    Vector2 LoadStartAndEnd,
    float MaxLockNormalized,
    IReadOnlyList<Transform> ThrowTo,
    Transform EjectionPort);
