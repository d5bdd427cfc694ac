using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>
/// The safety or fire selector: <paramref name="Lever"/> turns about its pivot; the position points,
/// siblings at the pivot, carry the lever's rotation when safe, on automatic and on single fire.
/// A two-position selector leaves the mode it lacks empty. <paramref name="Touch"/> is what the
/// finger takes when it is not the lever itself.
/// </summary>
public sealed record SafetyRig(Transform Lever, Transform Lock, Transform? Auto, Transform? Single, Transform? Touch = null);
