using Armorer.Engine;
using Armorer.Game.Build;
using Armorer.Game.Guns;

namespace Armorer.Game.Activity;

/// <summary>
/// The x-ray button and its key: in simulation and inspection they switch the gun's
/// <see cref="XRayView"/> on and off, the button showing the choice in colour. Building needs the
/// gun's own look, so the button goes away there and the view is switched off.
/// </summary>
public sealed class XRayToggle : Behaviour
{
    internal SelectableButton button = null!;

    private static XRayView? View => LevelManager.Instance is LevelManagerSim { gun: { } gun } ? gun.GetComponent<XRayView>() : null;

    private static bool Offered => LevelManager.Instance?.CurrentMode is Mode.SimulationMode or Mode.InspectMode;

    public void Toggle()
    {
        if (View is not { } view || !Offered)
            return;
        view.On = !view.On;
        button.selected = view.On;
    }

    protected override void Awake() => button.OnClick.AddListener(Toggle);

    protected override void Update()
    {
        var offered = Offered && View is not null;
        if (button.GameObject.ActiveSelf != offered)
        {
            button.GameObject.SetActive(offered);
            if (!offered && View is { On: true } view)
                view.On = false;
        }

        // The replay panel switches the view with a button of its own while this screen is hidden.
        var on = View is { On: true };
        if (button.selected != on)
            button.selected = on;

        if (offered && Input.GetKeyDown(ActivityKeys.XRay) && !ActivityKeys.Typing)
            Toggle();
    }
}
