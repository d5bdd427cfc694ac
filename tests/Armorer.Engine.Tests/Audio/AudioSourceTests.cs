/*
 * Checks how AudioSource starts, pauses, stops and mixes sounds, using a headless host that
 * records plays instead of needing a sound device. Tests read that record for the values a sound
 * started with, and the voice counts for what is still sounding. Time moves only when a test steps
 * the host, so clip lengths and positions can be checked exactly.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.Hosting;

namespace Armorer.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private AudioSystem Voices => _host.World.GetSystem<AudioSystem>();

    /// <summary>
    /// The samples are all zero, as only the clip's length matters here.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * AudioClip.DefaultSampleRate)]);

    /// <summary>
    /// The object stays inactive while the source is set up, so that PlayOnAwake is already off
    /// when it is enabled.
    /// </summary>
    private static AudioSource Source(string name, AudioClip? clip = null)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var s = go.AddComponent<AudioSource>();
        s.PlayOnAwake = false;
        s.Clip = clip;
        go.SetActive(true);
        return s;
    }

    [Fact]
    public void ASoundPlayedInSlowMotionIsRecordedAtTheGamesPitchAndLastsLonger()
    {
        var shot = Clip("shot", 0.5f);
        var source = Source("shootSound");
        _host.Step(6);
        Time.TimeScale = 0.5f;
        _host.Step(4);

        // The caller passes the time scale on as pitch, and each one-shot records the pitch at its
        // start.
        source.Pitch = Time.TimeScale;
        source.PlayOneShot(shot);
        source.PlayOneShot(shot, 0.5f);

        var plays = _host.Audio.Plays;
        Assert.Equal(2, plays.Count);
        Assert.All(plays, p =>
        {
            Assert.Equal("shot", p.ClipName);
            Assert.Equal("shootSound", p.SourceName);
            Assert.Equal(0.5f, p.Pitch);
            Assert.True(p.OneShot);
            // Six frames at full speed and four at half speed give 0.2 + 0.067, about 0.267 s of
            // game time.
            Assert.Equal(6f / 30f + 4f / 30f * 0.5f, p.GameTime, 4);
        });
        Assert.Equal([1f, 0.5f], plays.Select(p => p.Volume));

        // 0.5 s of clip at pitch 0.5 is one real second, whatever the time scale.
        _host.StepSeconds(0.9f);
        Assert.Equal(2, Voices.VoiceCount);
        // The voices were alive after 0.9 s and must be gone after 1.1 s, which brackets the
        // expected second.
        _host.StepSeconds(0.2f);
        Assert.Equal(0, Voices.VoiceCount);
        Assert.Equal(0, _host.Audio.ActiveVoices);
    }

    [Fact]
    public void PlayRestartsTheClipAndStopEndsOneShotsToo()
    {
        var source = Source("music", Clip("loop", 1f));
        source.Play();
        _host.StepSeconds(0.5f);
        Assert.Equal(0.5f, source.Time, 3);
        source.Play();
        Assert.Equal(0f, source.Time);
        source.PlayOneShot(Clip("click", 1f));
        Assert.True(source.IsPlaying);
        // The second Play replaced the first voice, so only the restarted clip and the one-shot
        // sound. The record of plays still holds all three starts.
        Assert.Equal(2, _host.Audio.ActiveVoices);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, _host.Audio.ActiveVoices);
        Assert.Equal(3, _host.Audio.Plays.Count);
        Assert.False(_host.Audio.Plays[0].OneShot);

        // A time set while stopped is where the next play starts.
        source.Time = 0.75f;
        source.Play();
        Assert.Equal(0.75f, source.Time);
        // From 0.75 another 0.3 s runs past the clip's 1 s end, so the source stops by itself.
        _host.StepSeconds(0.3f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PausedVoicesHoldTheirPlaceAndLoopingOnesNeverEnd()
    {
        var source = Source("music", Clip("loop", 1f));
        source.Loop = true;
        source.Play();
        _host.StepSeconds(0.5f);
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.Equal(1, _host.Audio.PausedVoices);
        // Two seconds are longer than the clip, so a pause that let time run on would show.
        _host.StepSeconds(2f);
        Assert.Equal(0.5f, source.Time, 3);

        source.UnPause();
        Assert.True(source.IsPlaying);
        _host.StepSeconds(3f);
        Assert.True(source.IsPlaying);
        // Three seconds are three whole passes, which lead back to 0.5.
        Assert.Equal(0.5f, source.Time, 2);
        Assert.True(_host.Audio.Plays[0].Loop);
    }

    [Fact]
    public void VolumePitchListenerAndMuteReachPlayingVoices()
    {
        var source = Source("music", Clip("loop", 10f));
        source.Play();
        var voice = _host.Audio.Plays[0].Voice;
        source.Volume = 0.5f;
        source.Pitch = 0.8f;
        AudioListener.Volume = 0.5f;
        _host.Step();
        // Source volume times listener volume is 0.5 · 0.5 = 0.25; the pitch goes through
        // unchanged.
        Assert.Equal((0.25f, 0.8f), _host.Audio.VoiceState(voice));

        AudioListener.Mute = true;
        _host.Step();
        Assert.Equal(0f, _host.Audio.VoiceState(voice)!.Value.Volume);
        // A sound started while muted is still recorded, with volume 0.
        source.PlayOneShot(Clip("click", 1f));
        Assert.Equal(0f, _host.Audio.Plays[^1].Volume);
    }

    [Fact]
    public void PlayOnAwakePlaysWhenEnabledAndDisablingStops()
    {
        var go = new GameObject("ambience");
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = Clip("wind", 5f);
        Assert.False(source.IsPlaying);
        go.SetActive(true);
        Assert.True(source.IsPlaying);

        go.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, _host.Audio.ActiveVoices);
        // Play on an inactive object starts nothing, so the record keeps its single entry.
        source.Play();
        Assert.Single(_host.Audio.Plays);
    }

    [Fact]
    public void AClipPlayedAtAPointNeedsNoSource()
    {
        AudioSource.PlayClipAtPoint(Clip("magOut", 0.2f), new Vector3(1f, 2f, 3f), 0.7f);
        var play = Assert.Single(_host.Audio.Plays);
        Assert.Equal("One shot audio", play.SourceName);
        Assert.Equal(new Vector3(1f, 2f, 3f), play.Position);
        Assert.Equal((0.7f, 1f, true), (play.Volume, play.Pitch, play.OneShot));
        // The clip lasts 0.2 s, so its voice has ended and been released by now.
        _host.StepSeconds(0.25f);
        Assert.Equal(0, _host.Audio.ActiveVoices);
    }
}
