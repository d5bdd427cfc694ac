/*
 * Renders short clips by adding timed events into a sample buffer. Each public method gives Make a
 * name, a length in seconds, a peak, a seed and a mix; Make allocates the buffer, runs the mix,
 * then normalises, fades and wraps the result. The noise source is passed by reference through the
 * events, so each draws on from where the last stopped, and reordering them changes the sound. The
 * same seed repeats the same clip.
 */
using Armorer.Engine;

namespace Armorer.Content.Kit;

/// <summary>The sounds of a gun's moving parts and of things hitting the floor, mixed from strikes and scrapes.</summary>
public static class MechanismSynth
{
    public static AudioClip TriggerPull(uint seed = 10) => Make("Trigger Pull", 0.14f, 0.5f, seed, (b, ref n) =>
    {
        Synth.Scrape(b, 0f, 0.07f, 1800f, 2600f, 0.05f, ref n);
        // The sear letting go.
        Synth.Strike(b, 0.075f, 0.5f, 4200f, 0.0012f, 3100f, 0.012f, 0.35f, ref n);
    });

    public static AudioClip TriggerRelease(uint seed = 11) => Make("Trigger Release", 0.1f, 0.4f, seed, (b, ref n) =>
    {
        Synth.Strike(b, 0.004f, 0.45f, 3600f, 0.001f, 2700f, 0.015f, 0.3f, ref n);
        Synth.Strike(b, 0.018f, 0.2f, 5000f, 0.0008f, 3300f, 0.01f, 0.2f, ref n);
    });

    /// <summary>
    /// The strike at 0.23 s is the strongest event, so it largely sets the scale when the clip is
    /// normalised; raising it makes the first click and the scrape quieter in the result.
    /// </summary>
    public static AudioClip BoltPull(uint seed = 12) => Make("Bolt Pull", 0.38f, 0.7f, seed, (b, ref n) =>
    {
        Synth.Strike(b, 0.005f, 0.5f, 2500f, 0.002f, 1400f, 0.02f, 0.3f, ref n);
        Synth.Scrape(b, 0.02f, 0.2f, 900f, 2200f, 0.16f, ref n);
        Synth.Strike(b, 0.23f, 0.9f, 2000f, 0.003f, 1700f, 0.05f, 0.55f, ref n);
    });

    public static AudioClip BoltRelease(uint seed = 13) => Make("Bolt Release", 0.34f, 0.85f, seed, (b, ref n) =>
    {
        Synth.Scrape(b, 0f, 0.05f, 2400f, 1200f, 0.14f, ref n);
        // Slamming home: a heavy clack with the receiver ringing lower than the pull's.
        Synth.Strike(b, 0.05f, 1f, 1500f, 0.004f, 950f, 0.06f, 0.7f, ref n);
        // Starts together with the strike so the two are heard as one blow. A thump takes no
        // noise, so adding or removing one leaves the noise of the other events as it was.
        Synth.Thump(b, 0.05f, 160f, 0.03f, 0.5f);
    });

    public static AudioClip MagazineOut(uint seed = 14) => Make("Magazine Out", 0.3f, 0.55f, seed, (b, ref n) =>
    {
        Synth.Strike(b, 0.004f, 0.45f, 3000f, 0.0015f, 2200f, 0.015f, 0.3f, ref n);
        Synth.Scrape(b, 0.03f, 0.16f, 1500f, 700f, 0.12f, ref n);
    });

    public static AudioClip MagazineIn(uint seed = 15) => Make("Magazine In", 0.3f, 0.75f, seed, (b, ref n) =>
    {
        Synth.Scrape(b, 0f, 0.08f, 700f, 1300f, 0.12f, ref n);
        Synth.Strike(b, 0.08f, 0.9f, 1200f, 0.004f, 800f, 0.035f, 0.45f, ref n);
        Synth.Thump(b, 0.08f, 140f, 0.025f, 0.4f);
        // The catch snapping over.
        Synth.Strike(b, 0.115f, 0.45f, 3800f, 0.0012f, 2600f, 0.015f, 0.3f, ref n);
    });

    public static AudioClip MagazineDrop(uint seed = 16) => Make("Magazine Drop", 0.75f, 0.8f, seed, (b, ref n) =>
    {
        // The gaps shrink, 0.19, 0.12 then 0.07 s, while the level halves from 1 to 0.125, as a
        // body losing energy would bounce. The first hit is at zero, so the clip begins at the
        // moment of landing.
        ReadOnlySpan<float> bounces = [0f, 0.19f, 0.31f, 0.38f];
        for (var i = 0; i < bounces.Length; i++)
        {
            var level = MathF.Pow(0.5f, i);
            Synth.Thump(b, bounces[i], 120f, 0.04f, 0.8f * level);
            Synth.Strike(b, bounces[i], level, 900f + i * 150f, 0.005f, 620f, 0.08f, 0.35f, ref n);
        }
    });

    public static AudioClip SafetyClick(uint seed = 17) => Make("Safety Click", 0.07f, 0.45f, seed, (b, ref n) =>
        Synth.Strike(b, 0.002f, 0.6f, 5200f, 0.0008f, 3200f, 0.008f, 0.35f, ref n));

    /// <summary>An empty brass case on a hard floor: a bright tinkle that bounces a few times.</summary>
    public static AudioClip CasingDrop(uint seed = 18) => Make("Casing Drop", 0.65f, 0.5f, seed, (b, ref n) =>
    {
        ReadOnlySpan<float> bounces = [0f, 0.13f, 0.22f, 0.28f, 0.32f];
        for (var i = 0; i < bounces.Length; i++)
        {
            var level = MathF.Pow(0.6f, i);
            // Later bounces are weaker, slightly lower and shorter: the fifth has level 0.13, 3020
            // in place of 3300, and 0.029 in place of 0.09.
            Synth.Strike(b, bounces[i], level, 6000f, 0.0008f, 3300f - i * 70f, 0.07f * level + 0.02f, 0.9f, ref n);
        }
    });

    /// <summary>A soft wooden tick for buttons, quiet enough to hear a hundred times.</summary>
    public static AudioClip UiClick(uint seed = 19) => Make("UI Click", 0.05f, 0.35f, seed, (b, ref n) =>
    {
        // Phase advance per sample of an 1150 Hz sine. Its envelope falls to 1/e every 6 ms, so
        // almost nothing is left at the clip's end, 50 ms in.
        var step = 2f * MathF.PI * 1150f / Synth.Rate;
        for (var i = 0; i < b.Length; i++)
            b[i] += MathF.Sin(step * i) * MathF.Exp(-i / (0.006f * Synth.Rate));
        Synth.Strike(b, 0f, 0.15f, 3000f, 0.0006f, 2000f, 0.004f, 0f, ref n);
    });

    /// <summary>
    /// A delegate of its own is needed because Action cannot declare a ref parameter.
    /// </summary>
    private delegate void Mix(float[] buffer, ref NoiseSource noise);

    private static AudioClip Make(string name, float seconds, float peak, uint seed, Mix mix)
    {
        var buffer = Synth.Buffer(seconds);
        var noise = new NoiseSource(seed);
        mix(buffer, ref noise);
        // Normalising waits until the events are summed, as overlapping ones can add up beyond any
        // single level. Levels inside a mix are thus only relative, and peak decides how loud the
        // clip is.
        return new AudioClip(name, Synth.FadeOut(Synth.Normalise(buffer, peak)));
    }
}
