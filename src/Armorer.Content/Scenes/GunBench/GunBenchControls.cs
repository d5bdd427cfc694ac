using System.Collections;
using Armorer.Engine;
using Armorer.Game.Guns;

namespace Armorer.Content.Scenes.GunBench;

/// <summary>
/// Starts the bench's gun the way the activity scene will (initialise, then allow touch) and
/// stands in for the simulation panel's buttons with keys: F held fires, L works the bolt,
/// R changes the magazine, S turns the selector. The mouse operates every part directly.
/// </summary>
internal sealed class GunBenchControls : Behaviour
{
    internal Gun gun = null!;

    private HeldKey? _fire;

    protected override void Start() => StartCoroutine(StartGun());

    protected override void Update()
    {
        if (!gun.Initialized)
            return;
        if (_fire is not null && !Input.GetKey(KeyCode.F))
        {
            _fire.Release();
            _fire = null;
        }

        if (Input.GetKeyDown(KeyCode.F) && gun.CurrentMode == Gun.Mode.NONE)
        {
            _fire = new HeldKey();
            gun.FireManually(_fire);
        }

        if (Input.GetKeyDown(KeyCode.L) && gun.CanLoad)
            gun.LoadManually();
        if (Input.GetKeyDown(KeyCode.R) && gun.CanReload)
            gun.ReloadManually();
        if (Input.GetKeyDown(KeyCode.S) && gun.CanSwitch)
            gun.SwitchFireModeManually();
    }

    private IEnumerator StartGun()
    {
        gun.Init();
        while (!gun.Initialized)
            yield return null;
        gun.Interaction = true;
    }
}
