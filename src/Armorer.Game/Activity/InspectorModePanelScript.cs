using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Build;
using Armorer.Game.Guns;

namespace Armorer.Game.Activity;

/// <summary>
/// Inspection: an automatic camera tour around the gun (which the player can cancel), and aiming
/// in and out with the gun's camera clips; aimed, the gun fires from its own FIRE button and key.
/// </summary>
public sealed partial class InspectorModePanelScript : Behaviour, IShowHideable
{
    internal Button autoInspectBtn = null!;
    internal Button? aimBtn;
    private AutoInspector? _autoInspector;
    private Mode _currentMode = Mode.Normal;
    private Action<System.Numerics.Vector3>? _onFollow;

    public bool IsAnimating { get; private set; }

    public bool Showing => GameObject.ActiveSelf;

    public Mode CurrentMode
    {
        get => _currentMode;
        set
        {
            _currentMode = value;
            autoInspectBtn.Interactable = value == Mode.Normal && HasTour;
        }
    }

    /// <summary>Only a gun whose template has a tour can be toured.</summary>
    private static bool HasTour => LevelManager.Instance is LevelManagerSim { AutoInspectPoints: not null };

    private static bool HasAimClips => LevelManager.Instance is LevelManagerSim { gun.MAimDetails.CanAim: true };

    private static LevelManagerSim Level => (LevelManagerSim)LevelManager.Instance!;

    /// <summary>Buttons the gun has nothing for stay greyed out.</summary>
    protected override void OnEnable()
    {
        autoInspectBtn.Interactable = _currentMode == Mode.Normal && HasTour;
        if (aimBtn != null)
            aimBtn.Interactable = HasAimClips;
        if (aimFireBtn != null)
            aimFireBtn.GameObject.SetActive(_currentMode == Mode.Aiming);
    }

    public void Show(bool animate, Action? onFinished)
    {
        if (GameObject.ActiveSelf)
            return;
        GameObject.SetActive(true);
        onFinished?.Invoke();
    }

    public void Hide(bool animate, Action? onFinished)
    {
        if (!GameObject.ActiveSelf)
            return;
        GameObject.SetActive(false);
        onFinished?.Invoke();
    }

    /// <summary>
    /// Flies the tour. A camera already gliding somewhere would drop the first move home without
    /// calling back, leaving the panel animating for good, so the button waits for it.
    /// </summary>
    public void OnClickAutoInspectButton()
    {
        var camera = Level.MCamera;
        var controller = camera.controller;
        if (_currentMode != Mode.Normal || IsAnimating || controller.CurrentMode == CameraController.Mode.Auto || Level.AutoInspectPoints is not { } points)
            return;
        IsAnimating = true;
        camera.ReturnToBasePosition(() => StartTour(controller, points), 1f);
    }

    public void OnClickAimButton()
    {
        var camera = Level.MCamera;
        var aim = Level.gun.MAimDetails;
        if (IsAnimating || !aim.CanAim)
            return;
        if (_currentMode == Mode.Normal)
        {
            if (camera.controller.CurrentMode == CameraController.Mode.Auto)
                return;
            IsAnimating = true;
            camera.ReturnToBasePosition(() =>
            {
                // Made now, from the base view the camera has just reached, so aiming in and out
                // start where the camera really is.
                aim.PrepareFrom(camera.Transform, camera.GetComponent<Camera>()?.FieldOfView ?? 60f);
                aim.ShowSightView(true);
                camera.StartAnimationMode();
                camera.PlayAnimation(aim.AimEnter!, () =>
                {
                    CurrentMode = Mode.Aiming;
                    SetAimedFire(true);
                    IsAnimating = false;
                    UIManager.Instance?.SetModeButtonInteraction(false);
                });
            }, 1f);
        }
        else
        {
            IsAnimating = true;
            SetAimedFire(false);
            camera.PlayAnimation(aim.AimExit!, () =>
            {
                aim.ShowSightView(false);
                camera.EndAnimationMode();
                IsAnimating = false;
                CurrentMode = Mode.Normal;
                UIManager.Instance?.SetModeButtonInteraction(true);
            });
        }
    }

    private void StartTour(CameraController controller, AutoInspectPoints points)
    {
        controller.Active = false;
        UIManager.Instance?.HideMainAndShowTempInteractionPanel(() => controller.Active, null, CancelTour);
        _onFollow ??= p => controller.SetCamera(p, 0f);
        _autoInspector = AutoInspector.Create();
        _autoInspector.Call(controller.Transform.Position, controller.BasePosition, points, _onFollow, () =>
        {
            _autoInspector = null;
            controller.Active = true;
            IsAnimating = false;
        });
    }

    private void CancelTour()
    {
        var controller = Level.MCamera.controller;
        if (_autoInspector != null)
        {
            _autoInspector.StopAllCoroutines();
            Destroy(_autoInspector.GameObject);
            _autoInspector = null;
        }

        controller.Active = true;
        controller.SetCamera(controller.BasePosition, 0f);
        IsAnimating = false;
    }
}
