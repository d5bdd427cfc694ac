using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

/// <summary>Hears the start and the end of a hold or a tap on a touch object and nothing in between.</summary>
internal sealed class GrabDetector(GameObject touchableGO, IInteractionProvider? provider) : InteractionDetector(touchableGO, provider)
{
    protected override void OnDragStep(Vector2 delta)
    {
    }
}
