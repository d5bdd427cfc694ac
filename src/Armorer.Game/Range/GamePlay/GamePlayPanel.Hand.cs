/*
 * Connects the on-screen buttons, the keys and the mouse to the player's hand, and shows its
 * rounds and aim. AwakeControls wires the buttons and leaves them disabled; setting Player then
 * passes on its GunHand, which subscribes to aiming and enables them. Keys and buttons end in the
 * same click and fire methods, so both inputs behave alike.
 */
using System.Globalization;
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Range.GamePlay;

/// <summary>The shooting controls: they work the player's hand once the level has given it.</summary>
public sealed partial class GamePlayPanel
{
    private const int AimMouseButton = 1;

    private Player? _player;
    private GunHand? _gunHand;
    private Action<bool>? _onAimStateChanged;
    /// <summary>
    /// True from a Space press until its release has been handled, so that ReadKeys ends only fire
    /// it started and not fire from the on-screen button.
    /// </summary>
    private bool _keyFiring;

    public bool HasPlayer => _player is not null;

    /// <summary>Set once, when the level starts; gives the panel the player's hand too.</summary>
    public Player Player
    {
        set
        {
            if (_player is not null || value is null)
                throw new InvalidOperationException("The range panel takes its player once.");
            _player = value;
            // The player must already hold its hand here, as a null one makes the GunHand setter
            // throw.
            GunHand = value.GunHand;
        }
    }

    /// <summary>Set once; the aim toggle follows the hand's aiming from then on.</summary>
    public GunHand GunHand
    {
        set
        {
            if (_gunHand is not null || value is null)
                throw new InvalidOperationException("The range panel takes its hand once.");
            _gunHand = value;
            _onAimStateChanged ??= OnAimStateChanged;
            value.AimStateChanged += _onAimStateChanged;
            SetControlsInteractable(true);
            UpdateBulletText();
            UpdateAimImg();
        }
    }

    public void UpdateBulletText()
    {
        // Does nothing until there is a hand with a gun. With 7 of 30 rounds left the text is
        // "7/30".
        if (_gunHand?.FPSGun is { } gun)
            OptionalText.Set(_bulletTxt, gun.CurrentBullet.ToString(CultureInfo.InvariantCulture) + "/" + gun.MaxBullet.ToString(CultureInfo.InvariantCulture));
    }

    public void UpdateAimImg() => _aimPoint?.SetActive(true);

    public void OnFireButtonDown() => _gunHand?.StartAttacking();

    public void OnFireButtonUp()
    {
        if (_gunHand?.FPSGun is not { } gun)
            return;
        // Ends fire on the gun itself, in the order FPSGun.StopAttacking uses: the gun's own hook
        // runs while Attacking is still true.
        gun.OnStopAttacking();
        gun.Attacking = false;
    }

    public void OnClickReload() => _gunHand?.Reload();

    public void OnClickAim()
    {
        if (_gunHand is not { } hand)
            return;
        // The hand decides whether aiming may start. If it refuses, the reticle stays as it was;
        // if it agrees, the hand's own setting says whether the reticle remains while zoomed.
        if (hand.Aiming)
        {
            hand.TryStopAiming();
            _aimPoint?.SetActive(true);
        }
        else if (hand.TryStartAiming())
        {
            _aimPoint?.SetActive(hand.overrideShowReticleOnZoom);
        }
    }

    private void AwakeControls()
    {
        _fireBtn?.onPointerDown.AddListener(OnFireButtonDown);
        _fireBtn?.onPointerUp.AddListener(OnFireButtonUp);
        _reloadBtn?.OnClick.AddListener(OnClickReload);
        if (_aimBtn is not null)
        {
            // The toggle's state is set from the hand's AimStateChanged event, not from the click,
            // so a refused aim does not leave it switched on.
            _aimBtn.AutoControl = false;
            _aimBtn.Clicked += _ => OnClickAim();
            _aimBtn.IsOn = false;
        }

        // The shooting controls wait for the hand that works them.
        SetControlsInteractable(false);
    }

    private void SetControlsInteractable(bool interactable)
    {
        foreach (var control in (ReadOnlySpan<Button?>)[_fireBtn, _aimBtn, _reloadBtn])
        {
            if (control is not null)
                control.Interactable = interactable;
        }
    }

    /// <summary>The desktop's keys: Space fires while held, R reloads, the right mouse button aims.</summary>
    private void ReadKeys()
    {
        // While paused or typing, no key is read, and a held shot is not ended here either; that
        // waits for the first read afterwards.
        if (_gunHand is null || IsPaused || EventSystem.Current is { IsEditingText: true })
            return;
        if (Input.GetKeyDown(KeyCode.Space))
        {
            _keyFiring = true;
            OnFireButtonDown();
        }
        else if (_keyFiring && !Input.GetKey(KeyCode.Space))
        {
            _keyFiring = false;
            OnFireButtonUp();
        }

        if (Input.GetKeyDown(KeyCode.R))
            OnClickReload();
        if (Input.GetMouseButtonDown(AimMouseButton))
            OnClickAim();
    }

    private void OnAimStateChanged(bool aiming)
    {
        if (_aimBtn is not null)
            _aimBtn.IsOn = aiming;
    }
}
