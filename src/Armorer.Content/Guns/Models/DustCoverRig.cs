using System.Numerics;
using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>The hinged cover over the ejection port and its local Euler angles open and closed.</summary>
public sealed record DustCoverRig(Transform Cover, Vector3 OpenEuler, Vector3 ClosedEuler);
