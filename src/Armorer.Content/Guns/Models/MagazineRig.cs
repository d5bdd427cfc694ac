using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>
/// A detachable magazine. <paramref name="Handle"/> travels the path Seated, Leave, Out (children
/// of <paramref name="Holder"/>, their rotations the handle's along the way) with
/// <paramref name="Magazine"/> as its child; a dropped magazine flies to <paramref name="Drop"/>.
/// <paramref name="TopCartridge"/> is the round seen on the lips (if the model shows one); the release button turns between
/// the rotations of its two points.
/// </summary>
public sealed record MagazineRig(
    Transform Holder,
    Transform Handle,
    GameObject Magazine,
    GameObject? TopCartridge,
    Transform Seated,
    Transform Leave,
    Transform Out,
    Transform Drop,
    Transform? Button = null,
    Transform? ButtonReleased = null,
    Transform? ButtonPressed = null);
