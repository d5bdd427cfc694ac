using System.Numerics;
using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>A part that flips between two local orientations (bipod legs, lens covers).</summary>
public sealed record FlipHandleRig(Transform Lever, Vector3 FoldedEuler, Vector3 UnfoldedEuler);
