/*
 * Follows one health bar through a target's life: hidden, shown by a hit, faded, shown again, and
 * gone once the target is killed. Hits go straight to the target's zones, and time passes only
 * when the host is stepped.
 */
using Armorer.Engine;
using Armorer.Game.Range;

namespace Armorer.Game.Tests.Range;

/// <summary>An armoured target's bar in the range scene's interface.</summary>
public sealed class HealthBarTests
{
    [Fact]
    public void The_bar_shows_at_the_first_hit_fades_after_three_quiet_seconds_comes_back_at_the_next_and_goes_with_the_target()
    {
        using var range = new RangeFixture(true, RangeFixture.Timed(1, 1000f, 60f, 100, hp: 100f));
        range.Open();
        range.Host.StepUntil(() => range.Host.Find<HealthBarScript>() is not null);
        var bar = range.Host.Find<HealthBarScript>()!;
        var frame = bar.graphicsImages[0];
        Assert.False(bar.GameObject.ActiveSelf);

        range.Hit(PartType.Other);
        range.Host.Step();
        Assert.True(bar.GameObject.ActiveSelf);
        // A hit outside head and centre takes 20 of the 100 health.
        Assert.Equal(0.8f, bar.ShownHealth, 3);
        var shown = frame.Color.A;

        range.Host.StepSeconds(3.5f);
        Assert.True(bar.IsHidden);
        Assert.True(frame.Color.A < shown * 0.5f, $"alpha {frame.Color.A} after the quiet seconds");

        range.Hit(PartType.Other);
        range.Host.Step();
        Assert.False(bar.IsHidden);
        Assert.Equal(shown, frame.Color.A, 3);

        // The two earlier hits left 60, so two head hits of 50 kill.
        range.Hit(PartType.Head);
        range.Hit(PartType.Head);
        range.Host.StepSeconds(3f);
        // The variable still holds a reference; the engine's equality reports a destroyed object
        // as null.
        Assert.True(bar == null);
    }
}
