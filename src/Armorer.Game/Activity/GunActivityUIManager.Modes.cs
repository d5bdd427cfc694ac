/*
 * Turns mode buttons and Back into mode requests and shows the panel of the resulting mode. A
 * click goes to RequestMode, which hides the current panel and raises OnModeChangeClicked;
 * LevelManagerSim answers by setting its mode. OnModeChanged, subscribed to
 * LevelManager.OnModeChanged, then records the mode, sets the buttons and shows the new panel, so
 * _currentMode changes there and not at the click. Exits to other scenes go straight to the level
 * manager, the camera one after a permission check.
 */
using Armorer.Engine;
using Armorer.Game.Build;
using Armorer.Game.Build.Database;
using Armorer.Game.Platform;

namespace Armorer.Game.Activity;

public sealed partial class GunActivityUIManager
{
    public void OnClickInspectBtn() => RequestMode(Mode.InspectMode);

    public void OnClickSimulatorBtn() => RequestMode(Mode.SimulationMode);

    public void OnClickBuildBtn() => RequestMode(Mode.BuildMode);

    public void OnClickShootingRange() => Level.ExitToShootingRange();

    public void GoToSoliderBuild() => Level.ExitToSoliderBuild();

    /// <summary>Undo first, then leave aiming, then leave the mode, and from simulation leave the scene.</summary>
    public void OnClickBackButton()
    {
        if (Back(null))
            return;
        if (_inspectorModePanel.CurrentMode == InspectorModePanelScript.Mode.Aiming)
        {
            // During an aim animation this call does nothing, yet the press is still used up and
            // the mode stays.
            _inspectorModePanel.OnClickAimButton();
            return;
        }

        switch (_currentMode)
        {
            case Mode.InspectMode:
                OnClickSimulatorBtn();
                break;
            case Mode.BuildMode:
                BuildDone?.Invoke();
                OnClickSimulatorBtn();
                break;
            // From build, one press leads to simulation and a second one lands here.
            default:
                Level.ExitToSelectionScene();
                break;
        }
    }

    public void OnClickShootingCamera()
    {
        var permission = CameraPermission;
        if (permission.Granted)
        {
            Level.ExitToShootinCamera();
            return;
        }

        // A result other than these two changes nothing, so the button stays and can ask again.
        permission.Request(result =>
        {
            switch (result)
            {
                case PermissionResult.Allowed:
                    Level.ExitToShootinCamera();
                    break;
                case PermissionResult.DeniedForGood:
                    // OnModeChanged reads this flag too, which keeps the button hidden on later
                    // returns to simulation.
                    Prefs.SetInt(ON_DENY_FOREVER, 1);
                    cameraBtn.GameObject.SetActive(false);
                    break;
            }
        });
    }

    public void OnClickOptionsButton()
    {
        mainInteractionPanel.SetActive(false);
        optionsPanel.SetActive(true);
    }

    public void CloseOptions()
    {
        optionsPanel.SetActive(false);
        mainInteractionPanel.SetActive(true);
    }

    /// <summary>The panel of a mode (none for <see cref="Mode.None"/>); slow motion exists only in simulation.</summary>
    private IShowHideable? GetPanelForMode(Mode mode)
    {
        switch (mode)
        {
            case Mode.InspectMode:
                Level.SetButtonPosAnimator(1);
                return _inspectorModePanel;
            case Mode.SimulationMode:
                Level.SetButtonPosAnimator(2);
                // The fixed step must follow the scale back, or slow motion would run on the coarse full-speed step.
                Level.RestoreTimeScale();
                return _simulateModePanelScript;
            case Mode.BuildMode:
                Level.SetButtonPosAnimator(3);
                return _buildPanelScript;
            default:
                return null;
        }
    }

    /// <summary>Hides the current panel first, then asks the activity manager for the mode.</summary>
    private void RequestMode(Mode mode)
    {
        var current = PanelOf(_currentMode);
        if (current is not null && ReferenceEquals(current, PanelOf(mode)))
            return;
        if (current is { Showing: true })
        {
            // The second pass finds the panel hidden and goes on to raise the event.
            // InspectorModePanelScript.Hide drops its callback when already hidden, hence the
            // Showing test.
            current.Hide(true, () => RequestMode(mode));
            return;
        }

        // Slow motion ends here without touching the stored scale, so RestoreTimeScale can bring
        // it back. A step of 0.04 is what FixedStepFor gives for scale 1.
        if (mode != Mode.SimulationMode)
        {
            Time.TimeScale = 1f;
            Time.FixedDeltaTime = 0.04f;
        }

        OnModeChangeClicked?.Invoke(mode);
    }

    /// <summary>
    /// Free of side effects, unlike GetPanelForMode, which also moves the buttons and restores slow
    /// motion.
    /// </summary>
    private IShowHideable? PanelOf(Mode mode) => mode switch
    {
        Mode.InspectMode => _inspectorModePanel,
        Mode.SimulationMode => _simulateModePanelScript,
        Mode.BuildMode => _buildPanelScript,
        _ => null,
    };

    private void OnModeChanged(Mode mode)
    {
        // Runs before the same-mode test, so a repeated build notification clears the undo steps
        // as well.
        if (_currentMode == Mode.BuildMode)
            ClearUndo();
        if (mode == _currentMode)
            return;
        var last = _currentMode;
        _currentMode = mode;
        var simulating = mode == Mode.SimulationMode;
        inspectModeBtn.selected = mode == Mode.InspectMode;
        simulatorBtn.selected = simulating;
        buildModeBtn.selected = mode == Mode.BuildMode;
        shootingRangeBtn.selected = simulating;
        cameraBtn.GameObject.SetActive(simulating && Prefs.GetInt(ON_DENY_FOREVER, 0) == 0 && (_gun?.HasGunCamera ?? false));
        shootingRangeBtn.GameObject.SetActive(simulating);
        ApplyButtonAvailability();
        if (helpLine != null)
            helpLine.Value = ActivityHelp.For(mode);

        var previous = PanelOf(last);
        // Fetched even while the old panel is still hiding, so the button position and time scale
        // change at once and only Show waits.
        var next = GetPanelForMode(mode);
        if (previous is { Showing: true })
            previous.Hide(true, () => next?.Show(true, null));
        else
            next?.Show(true, null);
    }
}
