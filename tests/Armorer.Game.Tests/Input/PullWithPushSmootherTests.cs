/*
 * Feeds input positions to a PullWithPushSmoother and checks the direction it settles on and the
 * output it derives. A stroke starts at the input where the direction was set, from the output
 * reached so far, and runs to the end of its pull or push range. The output moves in proportion
 * along that stroke, so a change of direction causes no jump. Updates must therefore be fed in
 * order, as each result depends on the ones before.
 */
using System.Numerics;
using Armorer.Game.Interaction;

namespace Armorer.Game.Tests.Interaction;

public sealed class PullWithPushSmootherTests
{
    [Fact]
    public void A_pull_then_a_push_drive_the_output_up_then_down_without_reversing()
    {
        var smoother = new PullWithPushSmoother(new Vector2(0.1f, 0.9f), new Vector2(0.9f, 0.1f), new Vector2(0f, 1f));
        var changes = new List<bool?>();
        // The pull is set at 0.5, so 0.7 is halfway to its end at 0.9 and gives 0.5. The push is
        // set at 0.85 and ends at 0.1, so at 0.5 it has covered 0.35 of 0.75.
        smoother.OnPullingOrPushingStateChanged += s => changes.Add(s.pulling);
        (float Input, bool? Pulling, float Output)[] table =
        [
            (0.05f, null, 0f),
            (0.5f, true, 0f),
            (0.7f, true, 0.5f),
            (0.9f, true, 1f),
            (0.85f, false, 1f),
            (0.5f, false, 1f - (0.35f / 0.75f)),
            (0.1f, false, 0f),
        ];

        foreach (var (input, pulling, output) in table)
        {
            smoother.Update(input);
            Assert.Equal(input, smoother.normalized);
            Assert.Equal(pulling, smoother.pulling);
            Assert.Equal(output, smoother.resultNormalized, 4);
        }

        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void A_push_that_turns_back_pulls_again_from_the_output_it_reached()
    {
        var smoother = new PullWithPushSmoother(new Vector2(0.1f, 0.9f), new Vector2(0.9f, 0.1f));
        // The push runs from 0.85 to 0.1, so 0.475 is halfway and the output is 0.5.
        foreach (var n in new[] { 0.5f, 0.9f, 0.85f, 0.475f })
            smoother.Update(n);
        Assert.Equal(0.5f, smoother.resultNormalized, 4);

        smoother.Update(0.6f);
        Assert.True(smoother.pulling);
        Assert.Equal(0.5f, smoother.resultNormalized, 4);
        // The new pull began at 0.6 with output 0.5; 0.75 is halfway to 0.9, so the output is
        // halfway from 0.5 to 1.
        smoother.Update(0.75f);
        Assert.Equal(0.75f, smoother.resultNormalized, 4);
    }

    [Fact]
    public void Wobbles_smaller_than_the_bound_neither_switch_direction_nor_move_the_output_back()
    {
        var smoother = new PullWithPushSmoother(new Vector2(0.1f, 0.9f), new Vector2(0.9f, 0.1f));
        smoother.Update(0.1f);
        smoother.Update(0.5f);
        var peak = smoother.resultNormalized;

        // The furthest of these falls back by 0.0008 and is tolerated, with the output exactly
        // unchanged; the later fall to 0.4985 is enough to switch to a push.
        foreach (var n in new[] { 0.4995f, 0.5f, 0.4992f, 0.4999f })
        {
            smoother.Update(n);
            Assert.True(smoother.pulling);
            Assert.Equal(peak, smoother.resultNormalized);
        }

        smoother.Update(0.4985f);
        Assert.False(smoother.pulling);
    }

    /// <summary>
    /// The stroke begins at 0.5, which is also the pull's end, so its length is zero and no
    /// proportion can be computed from it. The output keeps its preset 0.3.
    /// </summary>
    [Fact]
    public void A_pull_whose_end_is_where_the_stroke_began_keeps_the_output_where_it_was()
    {
        var smoother = new PullWithPushSmoother(new Vector2(0.1f, 0.5f), new Vector2(0.9f, 0.1f)) { resultNormalized = 0.3f };

        smoother.Update(0.5f);
        smoother.Update(0.8f);

        Assert.True(smoother.pulling);
        Assert.Equal(0.3f, smoother.resultNormalized);
    }

    /// <summary>
    /// Start sets the direction to push and tells listeners once, even when called twice. The step
    /// to 0.0005 is too small to change it. The pull set at 0.5 starts from 0.2, and 0.7 is halfway
    /// to 0.9, giving 0.2 + 0.5 * 0.6 = 0.5.
    /// </summary>
    [Fact]
    public void After_Start_a_forward_move_past_the_bound_is_a_pull_towards_the_result_maximum()
    {
        var smoother = new PullWithPushSmoother(new Vector2(0.1f, 0.9f), new Vector2(0.9f, 0.1f), new Vector2(0.2f, 0.8f)) { resultNormalized = 0.2f };
        var told = 0;
        smoother.OnPullingOrPushingStateChanged += _ => told++;

        smoother.Start();
        smoother.Start();
        smoother.Update(0.0005f);
        Assert.Equal((false, 1), (smoother.pulling, told));

        smoother.Update(0.5f);
        smoother.Update(0.7f);
        Assert.Equal((true, 2), (smoother.pulling, told));
        Assert.Equal(0.5f, smoother.resultNormalized, 4);
    }
}
