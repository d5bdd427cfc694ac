using System.Collections;
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Activity;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Game.Build.Solders;

/// <summary>
/// The soldier scene's manager: clones the gun build the player came from and the soldier (each
/// restoring its stored build by its name), hands the gun to the soldier, initialises the soldier
/// screen, restored states and the other components, and leaves for the same gun build.
/// </summary>
public sealed class LevelManager : Build.LevelManager, IInitializable
{
    /// <summary>The gun a soldier scene opened straight away holds.</summary>
    public const string DEFAULT_GUN = "6";

    public const string NOT_SOLIDER_UI = "The soldier scene's UI manager must be a Solders.UIManager";

    internal List<IInitializable> _initializablesList = [];
    internal Solder _solder = null!;
    internal Transform _soliderSpawnPoint = null!;
    private BuildSolderDetails _loadedSoliderDetails = null!;

    public Solder Solder => _solder;

    public string SoliderId => _loadedSoliderDetails.solderId;

    public BuildSolderDetails LoadedSoliderDetails => _loadedSoliderDetails;

    /// <summary>The gun the soldier holds, once the start-up routine has made it.</summary>
    public Gun? Gun { get; private set; }

    public override AutoInspectPoints? AutoInspectPoints => null;

    /// <summary>Back to the gun build the soldier was handed, once open editors have resolved.</summary>
    public void ExitToGunBuild()
    {
        var details = _loadedSoliderDetails;
        Exit(() => GameManager.LoadTheBuild(details.gunId, details.gunLoadIndex, null));
    }

    protected override void Awake()
    {
        _loadedSoliderDetails = GameManager.BuildSolderDetails ?? DefaultLoad();
        base.Awake();
    }

    /// <summary>The camera orbits the soldier's middle; before the soldier exists there is nothing to look at yet.</summary>
    protected override void SetupAndCamera()
    {
        if (_solder == null)
            return;
        var controller = _mCamera.controller;
        controller.Center = _solder.Transform.Position + (Vector3.UnitY * (_solder.Height / 2f));
        controller.Radius = _solder.CameraDistance;
        controller.Active = true;
    }

    protected override IEnumerator InitCor(Action onFinished)
    {
        var details = _loadedSoliderDetails;
        var gunDetails = ResourceManager.GetGunForId(details.gunId)
            ?? throw new InvalidOperationException($"There is no gun '{details.gunId}' in the catalogue.");
        var gunTemplate = gunDetails.gunPrefab ?? throw new InvalidOperationException($"Gun '{details.gunId}' has no template.");
        var gunObject = Instantiate(gunTemplate);
        gunObject.Name = BuildUtils.GetGunName(details.gunId, details.gunLoadIndex);
        var gun = gunObject.GetComponent<Gun>() ?? throw new InvalidOperationException($"The template of gun '{details.gunId}' has no gun.");
        gun.Init();
        while (!gun.Initialized)
            yield return null;
        // Held up for show: its parts take no drags and its builder stays off.
        gun.Interaction = false;
        Gun = gun;

        var soldierTemplate = ResourceManager.GetSolider().soliderPrefab
            ?? throw new InvalidOperationException("The soldier has no template.");
        var soldierObject = Instantiate(soldierTemplate, _soliderSpawnPoint.Position, _soliderSpawnPoint.Rotation);
        soldierObject.Name = BuildUtils.GetSoliderName(details.solderId, details.solderLoadIndex);
        _solder = soldierObject.GetComponent<Solder>() ?? throw new InvalidOperationException("The soldier template has no soldier.");
        _solder.Gun = gun;
        _solder.Init();
        while (!_solder.Initialized)
            yield return null;
        SetupAndCamera();

        if (UIManager.Instance is not UIManager ui)
            throw new InvalidOperationException(NOT_SOLIDER_UI);
        ui.Init(new UIManager.InitParams(_solder.Builder, _solder, _mCamera.controller));
        while (!ui.Initialized)
            yield return null;

        if (details.preStateSaves is { } saves)
        {
            foreach (var save in saves)
                GetStateSettableById(save.objectId)?.SetCurrentStateSave(save);
        }

        foreach (var initializable in _initializablesList)
            initializable.Init();
        CurrentMode = Mode.InspectMode;
        onFinished();
    }

    protected override void OnModeChangedLoc(Mode lastMode, Mode currentMode)
    {
        var controller = _mCamera.controller;
        var simulating = currentMode == Mode.SimulationMode;
        controller.IgnoreObjects = !simulating;
        if (simulating && Initialized)
        {
            controller.StopMovement();
            controller.MoveCameraTo(controller.BasePosition, () => controller.MDirection = CameraController.Direction.YOnly, 1f);
        }
        else if (!simulating && controller.MDirection != CameraController.Direction.Both)
        {
            controller.MDirection = CameraController.Direction.Both;
        }

        if (_solder != null)
            _solder.SolderBuilder.Active = simulating;
    }

    /// <summary>Opened without a load record (straight from the command line): the run's gun, else gun "6", and the soldier's last slot.</summary>
    private static BuildSolderDetails DefaultLoad()
    {
        var soldier = ResourceManager.GetSolider();
        return new BuildSolderDetails(LoadTheScene.GunForRun ?? DEFAULT_GUN, 0, PrefManagerSim.GetLoadedSoliderIndex(soldier.Id), soldier.Id, null);
    }
}
