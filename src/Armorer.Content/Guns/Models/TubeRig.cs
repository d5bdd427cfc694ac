using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>A tube magazine and the shell shown at its loading port while one is pushed in (hidden at start).</summary>
public sealed record TubeRig(Transform Tube, GameObject LoadingShell, Transform LoadingPort);
