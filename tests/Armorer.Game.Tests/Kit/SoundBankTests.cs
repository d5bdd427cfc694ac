/*
 * Checks the synthesised sounds by measuring their samples instead of listening to them. Most
 * tests read the shared bank through Bank and reduce clips to numbers with the helpers at the end:
 * peak, position of the peak, RMS level and brightness. The silencing test swaps the shared bank
 * inside a headless host and relies on a new host to bring sound back.
 */
using Armorer.Content.Kit;
using Armorer.Engine;

namespace Armorer.Game.Tests.Kit;

public sealed class SoundBankTests
{
    /// <summary>
    /// Reads SoundBank.Shared afresh on each use, so it follows the bank when that is replaced.
    /// </summary>
    private static SoundBank Bank => SoundBank.Shared;

    /// <summary>Clip, shortest and longest length in seconds, quietest and loudest peak.</summary>
    public static TheoryData<string, float, float, float, float> Clips => new()
    {
        { "Shot", 0.5f, 2f, 0.8f, 1f },
        { "Silenced Shot", 0.15f, 0.6f, 0.2f, 0.6f },
        { "Trigger Pull", 0.05f, 0.3f, 0.2f, 0.7f },
        { "Trigger Release", 0.03f, 0.2f, 0.2f, 0.7f },
        { "Bolt Pull", 0.2f, 0.6f, 0.3f, 0.9f },
        { "Bolt Release", 0.15f, 0.6f, 0.3f, 0.95f },
        { "Magazine Out", 0.1f, 0.5f, 0.3f, 0.9f },
        { "Magazine In", 0.1f, 0.5f, 0.3f, 0.9f },
        { "Magazine Drop", 0.3f, 1.2f, 0.3f, 0.95f },
        { "Safety Click", 0.02f, 0.15f, 0.2f, 0.7f },
        { "Casing Drop", 0.3f, 1f, 0.2f, 0.8f },
        { "UI Click", 0.02f, 0.1f, 0.1f, 0.5f },
        { "Music Loop", 20f, 40f, 0.3f, 0.8f },
    };

    [Fact]
    public void A_silenced_world_gets_a_bank_of_the_same_names_that_synthesises_nothing_and_the_next_world_sounds_again()
    {
        // Copied to an array before silencing, since a lazy query would read the names later, from
        // the replaced bank.
        var names = Bank.All.Select(c => c.Name).ToArray();
        using (new Armorer.Engine.Hosting.HeadlessHost())
        {
            SoundBank.Silence();
            // Has to be read after Silence, which changes what Shared returns.
            var quiet = SoundBank.Shared;

            Assert.True(quiet.IsSilent);
            Assert.Equal(names, quiet.All.Select(c => c.Name));
            Assert.All(quiet.All, c => Assert.Equal([0f], c.Samples));
            Assert.Equal([0f], quiet.GetShot(ShotCharacter.Pistol, silenced: false).Samples);
        }

        using (new Armorer.Engine.Hosting.HeadlessHost())
            Assert.False(SoundBank.Shared.IsSilent);
    }

    /// <summary>
    /// The fade check takes the RMS of the last tenth of the samples and wants it below 5 % of the
    /// peak, so a clip peaking at 0.8 must end below 0.04. The music is exempt because it has to
    /// run on into its own start.
    /// </summary>
    [Theory]
    [MemberData(nameof(Clips))]
    public void ClipsHaveSaneLengthsAndLevels(string name, float shortest, float longest, float quietest, float loudest)
    {
        // Fails on a missing name and also on a duplicate one.
        var clip = Assert.Single(Bank.All, c => c.Name == name);

        Assert.InRange(clip.Length, shortest, longest);
        Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(Peak(clip.Samples), quietest, loudest);
        // Effects die out before they end instead of being cut off.
        if (clip != Bank.MusicLoop)
            Assert.True(Rms(clip.Samples.AsSpan(clip.Samples.Length * 9 / 10)) < Peak(clip.Samples) * 0.05f, $"{name} is cut off");
    }

    [Fact]
    public void ClipsAreDistinctAndComeOutTheSameEveryTime()
    {
        // A second bank synthesises its clips anew, so equal samples show that the synthesis is
        // repeatable and not merely cached.
        var again = new SoundBank();

        Assert.Equal(Bank.All.Count, Bank.All.Select(c => c.Name).Distinct().Count());
        for (var i = 0; i < Bank.All.Count; i++)
        {
            Assert.Equal(Bank.All[i].Samples, again.All[i].Samples);
            // Starting at i + 1 compares each pair once and never a clip with itself.
            for (var j = i + 1; j < Bank.All.Count; j++)
                Assert.False(Bank.All[i].Samples.AsSpan().SequenceEqual(Bank.All[j].Samples), $"{Bank.All[i].Name} sounds like {Bank.All[j].Name}");
        }
    }

    [Fact]
    public void LoudShotHitsAtOnceWhileTheSilencedOneIsSofterAndShorter()
    {
        var loud = Bank.LoudShot.Samples;
        var silenced = Bank.SilencedShot.Samples;

        // Dividing the samples per second by 50 gives the number of samples in 20 ms.
        Assert.True(PeakIndex(loud) < AudioClip.DefaultSampleRate / 50, "the report peaks in its first 20 ms");
        Assert.True(Peak(silenced) < Peak(loud) * 0.6f);
        Assert.True(Bank.SilencedShot.Length < Bank.LoudShot.Length * 0.6f);
        // The crack is bright: much more of the loud shot's first 5 ms is high frequency.
        Assert.True(Brightness(loud.AsSpan(0, 220)) > Brightness(silenced.AsSpan(0, 220)) * 2f);
    }

    [Fact]
    public void ShotCharacterShapesTheReportAndIsKept()
    {
        var heavy = Bank.GetShot(ShotCharacter.HeavyRifle, silenced: false);
        var pistol = Bank.GetShot(ShotCharacter.Pistol, silenced: false);

        // Same, not Equal: asking again must return the kept clip, and the plain rifle's shot must
        // be the very LoudShot object.
        Assert.Same(heavy, Bank.GetShot(ShotCharacter.HeavyRifle, silenced: false));
        Assert.Same(Bank.LoudShot, Bank.GetShot(ShotCharacter.Rifle, silenced: false));
        Assert.NotEqual(heavy.Name, pistol.Name);
        Assert.True(heavy.Length > pistol.Length);
        Assert.True(Peak(heavy.Samples) > Peak(pistol.Samples));
        // Calls the synthesiser directly on a changed copy of the rifle character, so Rifle itself
        // stays as it was.
        var quiet = ShotSynth.Loud(ShotCharacter.Rifle with { Loudness = 0.5f });
        Assert.InRange(Peak(quiet.Samples), 0.4f, 0.55f);
    }

    [Fact]
    public void MusicLoopsWithoutASeam()
    {
        var music = Bank.MusicLoop;
        Assert.Equal(2, music.Channels);
        // Stereo samples are interleaved: channel ch sits at ch, ch + 2, ch + 4 and so on. With 10
        // frames, channel 1 runs from s[1] to s[19] and has 9 steps between neighbours, hence
        // Frames - 1 below.
        var s = music.Samples;
        for (var ch = 0; ch < 2; ch++)
        {
            var meanStep = 0.0;
            for (var i = ch + 2; i < s.Length; i += 2)
                meanStep += MathF.Abs(s[i] - s[i - 2]);
            meanStep /= music.Frames - 1;
            // The jump a listener would hear on looping, from the channel's last sample back to
            // its first. It may be up to four times an ordinary step.
            var seam = MathF.Abs(s[ch] - s[s.Length - 2 + ch]);
            Assert.True(seam < meanStep * 4, $"channel {ch} jumps by {seam} at the loop point (mean step {meanStep})");
            // Looks at the first frame and at one 100 frames later, so a wave that happens to
            // cross zero at one of them does not fail.
            Assert.True(MathF.Abs(s[ch]) > 1e-3f || MathF.Abs(s[ch + 200]) > 1e-3f, "the echoes and pads of the end carry over to the start");
        }
    }

    private static float Peak(ReadOnlySpan<float> s)
    {
        var max = 0f;
        foreach (var v in s)
            max = MathF.Max(max, MathF.Abs(v));
        return max;
    }

    /// <summary>
    /// Position of the largest absolute sample. The strict comparison keeps the first of equal
    /// peaks.
    /// </summary>
    private static int PeakIndex(float[] s)
    {
        var best = 0;
        for (var i = 1; i < s.Length; i++)
        {
            if (MathF.Abs(s[i]) > MathF.Abs(s[best]))
                best = i;
        }

        return best;
    }

    /// <summary>
    /// Root of the mean square, summed in double to limit rounding over long clips. For 0.3 and
    /// -0.4 it is √(0.25 / 2), about 0.35. An empty span gives NaN, which fails a less-than check.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> s)
    {
        var sum = 0.0;
        foreach (var v in s)
            sum += v * v;
        return (float)Math.Sqrt(sum / s.Length);
    }

    /// <summary>How much of the signal is sample-to-sample change, relative to its level: high for bright sounds.</summary>
    private static float Brightness(ReadOnlySpan<float> s)
    {
        // Dividing the steps by the level cancels loudness: 1, -1, 1 gives 4 / 3, and the same
        // signal at half volume gives that too. A constant signal gives 0.
        var steps = 0.0;
        for (var i = 1; i < s.Length; i++)
            steps += Math.Abs(s[i] - s[i - 1]);
        var level = 0.0;
        foreach (var v in s)
            level += Math.Abs(v);
        return (float)(steps / level);
    }
}
