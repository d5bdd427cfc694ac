using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Guns;

namespace Armorer.Game.Activity;

public sealed partial class InspectorModePanelScript : ITaskCompleted
{
    /// <summary>Shown only while aimed; fires for as long as it is held.</summary>
    internal HoldButton? aimFireBtn;

    private bool _triggering;
    private bool _releasePending;
    private bool _firingByKey;

    public event Action<ITaskCompleted>? OnComplete;

    /// <summary>The aimed FIRE is down. The gun takes touches only while simulating, so it is opened to the trigger for the length of the aim.</summary>
    public void AimShootStart()
    {
        var gun = Level.gun;
        if (_currentMode != Mode.Aiming || _triggering || !gun.CanShoot)
            return;
        _triggering = true;
        gun.FireManually(this);
    }

    /// <summary>Let go; a tap shorter than the trigger's pull lets go once the trigger has done its work.</summary>
    public void AimShootEnd()
    {
        if (!_triggering)
            return;
        if (Level.gun.CurrentMode == Gun.Mode.READING_FOR_SHOOTING)
        {
            _releasePending = true;
            return;
        }

        ReleaseTrigger();
    }

    protected override void Update()
    {
        if (_releasePending && Level.gun.CurrentMode != Gun.Mode.READING_FOR_SHOOTING)
            ReleaseTrigger();
        if (_currentMode != Mode.Aiming)
            return;
        if (aimFireBtn != null)
            aimFireBtn.Interactable = _triggering || Level.gun.CanShoot;
        if (ActivityKeys.Typing)
            return;
        if (Input.GetKeyDown(ActivityKeys.Fire) && !_triggering)
        {
            _firingByKey = true;
            AimShootStart();
        }
        else if (Input.GetKeyUp(ActivityKeys.Fire) && _firingByKey)
        {
            _firingByKey = false;
            AimShootEnd();
        }
    }

    protected override void OnDisable()
    {
        if (_triggering)
            ReleaseTrigger();
    }

    /// <summary>Aimed in, the gun is opened to the trigger and the FIRE button shows; aiming out closes both.</summary>
    private void SetAimedFire(bool aimed)
    {
        if (!aimed && _triggering)
            ReleaseTrigger();
        Level.gun.Interaction = aimed;
        if (aimFireBtn != null)
            aimFireBtn.GameObject.SetActive(aimed);
    }

    private void ReleaseTrigger()
    {
        _releasePending = false;
        _firingByKey = false;
        OnComplete?.Invoke(this);
        _triggering = false;
    }
}
