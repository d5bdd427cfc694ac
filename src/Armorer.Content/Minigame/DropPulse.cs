using System.Numerics;
using Armorer.Engine;

namespace Armorer.Content.Minigame;

/// <summary>Pops a drop in and keeps it gently breathing, so it catches the eye before it vanishes.</summary>
internal sealed class DropPulse : Behaviour
{
    private const float PopTime = 0.18f;

    private float _age;

    protected override void Update()
    {
        _age += Time.DeltaTime;
        var pop = MathF.Min(_age / PopTime, 1f);
        // Overshoots a little on the way in, then settles into a slow pulse.
        var scale = pop < 1f ? pop * (1.25f - 0.25f * pop) : 1f + 0.06f * MathF.Sin((_age - PopTime) * 6f);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
