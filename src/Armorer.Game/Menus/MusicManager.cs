/*
 * Keeps one music source alive across scene loads and lets at most one fade at a time drive its
 * volume. The first instance to awake registers itself and starts from Start, while a later one
 * destroys its own object. PlayMusic applies the stored setting at once; PauseMusic and
 * ResumeMusic run coroutines, and the one held in _fade is stopped before another begins.
 */
using System.Collections;
using Armorer.Engine;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;

namespace Armorer.Game.Menus;

/// <summary>
/// The background music for the whole run: plays when the "music" setting is on, and fades out
/// and back in when the game pauses and resumes it.
/// </summary>
public sealed class MusicManager : Behaviour
{
    public const string MUSIC = "music";

    internal AudioSource backgroundMusic = null!;

    private bool isInit;
    private Coroutine? _fade;

    [field: ResetPerWorld]
    public static MusicManager? instance { get; private set; }

    public static bool MusicOn => DataManager.GetInt(MUSIC, 1) == 1;

    public void Init()
    {
        if (isInit)
            return;
        isInit = true;
        PlayMusic();
    }

    public void PlayMusic()
    {
        StopFade();
        if (MusicOn)
        {
            backgroundMusic.Volume = 1f;
            if (!backgroundMusic.IsPlaying)
                backgroundMusic.Play();
        }
        else
        {
            backgroundMusic.Stop();
        }
    }

    public void SetVolume(float volume) => backgroundMusic.Volume = volume;

    public void PauseMusic()
    {
        if (!backgroundMusic.IsPlaying)
            return;
        StopFade();
        _fade = StartCoroutine(FadeOut());
    }

    public void ResumeMusic()
    {
        // FadeOut finishes by setting exactly 0, which is what this test looks for; at another
        // volume the call does nothing.
        if (backgroundMusic.Volume != 0f)
            return;
        StopFade();
        backgroundMusic.UnPause();
        _fade = StartCoroutine(FadeIn());
    }

    protected override void Awake()
    {
        if (instance == null)
        {
            instance = this;
            DontDestroyOnLoad(GameObject);
        }
        else if (instance != this)
        {
            Destroy(GameObject);
        }
    }

    protected override void Start()
    {
        if (instance == this)
            Init();
    }

    private void StopFade()
    {
        if (_fade is not null)
            StopCoroutine(_fade);
        _fade = null;
    }

    private IEnumerator FadeOut()
    {
        // Each frame takes a share of what is left, so the fade slows as it nears 0, and 0.1 is
        // the cut-off for ending it. With frames of 0.02 s, 1 becomes 0.98 and then 0.9604.
        while (backgroundMusic.Volume > 0.1f)
        {
            backgroundMusic.Volume = float.Lerp(backgroundMusic.Volume, 0f, Time.DeltaTime);
            yield return null;
        }

        backgroundMusic.Volume = 0f;
        backgroundMusic.Pause();
        _fade = null;
    }

    private IEnumerator FadeIn()
    {
        while (backgroundMusic.Volume < 1f)
        {
            // The added 0.001 keeps the volume rising near 1, where the lerp step shrinks to
            // almost nothing, and Min makes it land on exactly 1, which ends the loop.
            backgroundMusic.Volume = MathF.Min(1f, float.Lerp(backgroundMusic.Volume, 1f, Time.DeltaTime) + 0.001f);
            yield return null;
        }

        _fade = null;
    }
}
