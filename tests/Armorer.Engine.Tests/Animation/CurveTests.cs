/*
 * Checks AnimationCurve on its own, without a host, since evaluating a curve needs no world or
 * frames. The tests compare Evaluate with values worked out by hand inside, at and beyond the
 * keys, and check that editing keeps the keys in time order.
 */
using Armorer.Engine;

namespace Armorer.Engine.Tests.Animation;

public sealed class CurveTests
{
    /// <summary>
    /// The arguments are time, value, incoming tangent and outgoing tangent. The first segment
    /// therefore uses slope 2 at its start and -1 at its end, and the second is flat at both ends.
    /// </summary>
    private static readonly AnimationCurve Custom = new(
        new Keyframe(0f, 0f, 0f, 2f),
        new Keyframe(2f, 1f, -1f, 0f),
        new Keyframe(3f, 5f));

    public static TheoryData<string, float, float> KnownValues => new()
    {
        // h00·v0 + h10·dt·m0 + h01·v1 + h11·dt·m1 at s = 0.5, dt = 2: 0 + 0.125·2·2 + 0.5·1 + (−0.125)·2·(−1).
        { "custom", 1f, 1.25f },
        { "custom", 0f, 0f },
        { "custom", 2f, 1f },
        // Second segment, flat tangents: a smooth step from 1 to 5.
        { "custom", 2.5f, 3f },
        { "custom", 2.25f, 1f + 4f * 0.15625f },
        { "custom", -4f, 0f },
        { "custom", 10f, 5f },
        { "linear", 0.25f, 2.5f },
        { "linear", 2f, 10f },
        { "ease", 0.25f, 0.15625f },
        { "ease", 0.5f, 0.5f },
        { "constant", 0.7f, 3f },
    };

    /// <summary>
    /// Theory rows carry a name because it reads well in test results; any name not listed gives
    /// the constant curve.
    /// </summary>
    private static AnimationCurve Named(string name) => name switch
    {
        "custom" => Custom,
        "linear" => AnimationCurve.Linear(0f, 0f, 1f, 10f),
        "ease" => AnimationCurve.EaseInOut(0f, 0f, 1f, 1f),
        _ => AnimationCurve.Constant(0f, 1f, 3f),
    };

    [Theory]
    [MemberData(nameof(KnownValues))]
    public void HermiteSegmentsMatchKnownValuesAndClampBeyondTheKeys(string curve, float time, float expected) =>
        Assert.Equal(expected, Named(curve).Evaluate(time), 4);

    [Theory]
    [InlineData(CurveWrapMode.Clamp, 1.25f, 1f)]
    [InlineData(CurveWrapMode.Loop, 1.25f, 0.25f)]
    [InlineData(CurveWrapMode.PingPong, 1.25f, 0.75f)]
    [InlineData(CurveWrapMode.Loop, -0.25f, 0.75f)]
    public void WrapModesMapTimeOutsideTheKeys(CurveWrapMode wrap, float time, float expected)
    {
        var c = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        c.PreWrapMode = wrap;
        // Both sides get the same mode, so one test covers times before the first key and after
        // the last. At 1.25, Loop gives 0.25 and PingPong runs back to 0.75.
        c.PostWrapMode = wrap;
        Assert.Equal(expected, c.Evaluate(time), 4);
    }

    [Fact]
    public void AnInfiniteTangentHoldsTheValueUntilTheNextKey()
    {
        // The infinite outgoing tangent makes the segment a step: 1 is held up to, but not
        // including, time 1.
        var c = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 2f));
        Assert.Equal(1f, c.Evaluate(0.99f));
        Assert.Equal(2f, c.Evaluate(1f));
    }

    [Fact]
    public void KeysStaySortedAndDuplicateTimesAreRefused()
    {
        var c = new AnimationCurve();
        // A curve without keys evaluates to 0.
        Assert.Equal(0f, c.Evaluate(3f));
        c.AddKey(2f, 20f);
        c.AddKey(0f, 0f);
        // AddKey returns the key's index in time order, or -1 when the time is taken, in which
        // case the old value stays.
        Assert.Equal(1, c.AddKey(1f, 10f));
        Assert.Equal(-1, c.AddKey(1f, 99f));
        Assert.Equal([0f, 1f, 2f], c.Keys.Select(k => k.Time));
        Assert.Equal(10f, c.Evaluate(1f));
        // Moving the middle key from 1 to 3 puts it last, so its index changes from 1 to 2.
        Assert.Equal(2, c.MoveKey(1, new Keyframe(3f, 30f)));
        Assert.Equal([0f, 2f, 3f], c.Keys.Select(k => k.Time));
        // Onto another key's time: the moved key keeps its own time and takes the new value.
        Assert.Equal(2, c.MoveKey(2, new Keyframe(0f, 33f)));
        Assert.Equal(33f, c.Evaluate(3f));
        Assert.Equal(0f, c.Evaluate(0f));
    }
}
