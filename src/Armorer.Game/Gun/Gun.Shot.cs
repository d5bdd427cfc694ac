using Armorer.Engine;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;

namespace Armorer.Game.Guns;

public partial class Gun
{
    /// <summary>The clip has ended and rewound when its time reads below this.</summary>
    private const float RewoundClipTime = 1e-12f;

    private Action? _onTriggerActivated;
    private Action? _onTriggerDeActivated;
    private Action? _onTriggerReturned;
    private Action? _shootContinuesNext;
    private Action? _shootAgainIfHeld;
    private Action? _shootWhenDue;
    private LateCall.Condition? _nextShotDue;
    private float _nextShotTime;
    private int _pull;
    private int _waitingPull;
    private LateCall.Condition? _shotCycleOver;

    /// <summary>Carries the cartridge that has gone off, raised once the carrier has it (a self-loader may already have thrown it) and before the recoil starts.</summary>
    public event Action<Bullet>? OnFired;

    /// <summary>Smoke follows the activity scene's toggle, or the stored setting when no activity scene is open.</summary>
    public static bool SmokeOn => SmokeSettings?.smokeFx ?? DataManager.GetInt("smoke", 1) != 0;

    /// <summary>Fires one cartridge: recoil, flash and smoke, sound. <paramref name="onFinished"/> runs once the recoil has peaked and the bolt has cycled.</summary>
    protected virtual void ShootTheBullet(Action? onFinished)
    {
        var carrier = BoltCarrier;
        if (carrier.TakeBulletToShoot() is not { } round)
        {
            onFinished?.Invoke();
            return;
        }

        OnFired?.Invoke(round);
        var rising = _shootDetails.gunRisingInterval;
        var clip = mAnimation![shootAnimClip!.Name]!;
        if (mAnimation.IsPlaying() && clip.Time > _shootDetails.gunLoweringInterval.X)
        {
            // The engine rewinds a stopped clip, so the time is read before stopping: the new
            // recoil rises from the height the gun had come down to.
            var lowering = _shootDetails.gunLoweringInterval;
            var descended = Mathf.InverseLerp(lowering.X, lowering.Y, clip.Time);
            mAnimation.Stop();
            clip.Time = Mathf.Lerp(rising.X, rising.Y, 1f - descended);
        }

        PlayMuzzleFlashAtShootIfCan();
        mAnimation.Play(clip.Name);
        _shotCycleOver ??= ShotCycleOver;
        LateCall.Create(GameObject).Call(_shotCycleOver, onFinished);
        PlaySoundAtShootIfCan();
    }

    /// <summary>
    /// The recoil has peaked and the bolt has cycled. A carrier that locked back on an empty
    /// magazine has finished its cycle too; waiting for "loaded or idle" alone would poll for ever
    /// after the last round.
    /// </summary>
    private bool ShotCycleOver()
    {
        var clip = mAnimation![shootAnimClip!.Name]!;
        var carrier = BoltCarrier;
        return (clip.Time > _shootDetails.gunRisingInterval.Y || clip.Time < RewoundClipTime)
            && (carrier.loaded || carrier.currentState is BoltCarrier.State.NONE or BoltCarrier.State.RETURN_LOCKED);
    }

    /// <summary>Smoke when the setting is on; the flash unless a silencer is fitted.</summary>
    public void PlayMuzzleFlashAtShootIfCan()
    {
        if (SmokeOn && SmokeSystemParticle != null)
            SmokeSystemParticle.Play();
        if (IsSilencer)
            return;
        foreach (var flash in MuzzleFlashParitcle)
            flash.Play();
    }

    /// <summary>The shot, or the silenced shot, at the time scale's pitch, over any shot still ringing.</summary>
    public void PlaySoundAtShootIfCan()
    {
        var source = IsSilencer ? silencerShoot : shootSound;
        if (source == null || source.Clip is null)
            return;
        source.Pitch = Time.TimeScale;
        source.PlayOneShot(source.Clip);
    }

    /// <summary>Turns every flash to camera-facing quads, as the first-person view needs.</summary>
    public void ChangeViewPerspectiveForMuzzle()
    {
        foreach (var flash in MuzzleFlashParitcle)
            flash.RenderMode = ParticleRenderMode.Billboard;
    }

    /// <summary>The trigger has passed its point: fire as the selector says.</summary>
    protected virtual void TriggredToShoot()
    {
        _pull++;
        CurrentMode = Mode.SHOOTING;
        if (_safetySwitchDetails.safetySwitch is { } safety)
        {
            switch (safety.safetyMode)
            {
                case SafetySwitch.SafetyMode.CONTINUES:
                    ShootContinues();
                    break;
                case SafetySwitch.SafetyMode.SINGLE:
                    ShootTheBullet(null);
                    break;
            }

            return;
        }

        if (_safetySwitchDetails.nonSafetyType == NonSafetyType.CONTINUES)
            ShootContinues();
        else
            ShootTheBullet(null);
    }

    /// <summary>
    /// Fires while the trigger is held and a cartridge is chambered: each shot waits for the recoil
    /// and the bolt, and for <see cref="SecondsBetweenShots"/> since the last one, whichever is later.
    /// </summary>
    private void ShootContinues()
    {
        if (!BoltCarrier.loaded)
            return;
        _shootAgainIfHeld ??= () =>
        {
            if (CurrentMode == Mode.SHOOTING)
                ShootContinues();
        };
        // A shot waiting for its time belongs to its pull: let go and pulled again, the new pull
        // has fired already and the old wait must not start a second cycle.
        _shootWhenDue ??= () =>
        {
            if (_waitingPull == _pull)
                _shootAgainIfHeld();
        };
        _nextShotDue ??= () => Time.GameTime >= _nextShotTime;
        _shootContinuesNext ??= () =>
        {
            if (_nextShotDue())
            {
                _shootAgainIfHeld();
                return;
            }

            _waitingPull = _pull;
            LateCall.Create(GameObject).Call(_nextShotDue, _shootWhenDue);
        };
        // Game time, so slow motion slows the cycle with everything else.
        _nextShotTime = Time.GameTime + _secondsBetweenShots;
        ShootTheBullet(_shootContinuesNext);
    }

    private void OnTriggerActivated()
    {
        _onTriggerDeActivated ??= OnTriggerDeActivated;
        MTriggerHolder.OnTriggerDeActivated += _onTriggerDeActivated;
        TriggredToShoot();
        PartSound.PlayAtTimeScale(triggerInBackSound);
    }

    private void OnTriggerDeActivated()
    {
        MTriggerHolder.OnTriggerDeActivated -= _onTriggerDeActivated;
        CurrentMode = Mode.READING_FOR_SHOOTING;
        PartSound.PlayAtTimeScale(triggerRealseSound);
    }

    private void OnTriggerReturned() => CurrentMode = Mode.NONE;
}
