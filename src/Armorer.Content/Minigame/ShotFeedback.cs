/*
 * Infers shots and refills by comparing the gun's round count in each LateUpdate with the count
 * kept from the one before; several rounds spent between two readings still give one flash and one
 * report.
 */
using Armorer.Engine;
using Armorer.Game.Rattleshot;

namespace Armorer.Content.Minigame;

/// <summary>The flash, the report and the click of an empty magazine refilling, for one tap-game gun.</summary>
internal sealed class ShotFeedback : Behaviour
{
    public Gun? _gun;
    public ParticleSystem? _flash;
    public AudioSource? _report;
    public AudioClip? _shot;
    public AudioClip? _reloaded;

    /// <summary>
    /// -1 means no count has been read yet, so the first reading only sets the baseline.
    /// </summary>
    private int _rounds = -1;

    protected override void LateUpdate()
    {
        if (_gun == null || !_gun.Initialized)
            return;
        var rounds = _gun.CurrentBullet;
        if (_rounds >= 0 && rounds < _rounds)
        {
            _flash?.Play();
            if (_shot is not null)
                _report?.PlayOneShot(_shot, 0.6f);
        }
        else if (_rounds >= 0 && rounds > _rounds && _reloaded is not null)
        {
            _report?.PlayOneShot(_reloaded, 0.8f);
        }

        _rounds = rounds;
    }
}
