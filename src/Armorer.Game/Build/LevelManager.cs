using System.Collections;
using Armorer.Engine;
using Armorer.Game.Activity;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Guns;
using Armorer.Game.Interaction;

namespace Armorer.Game.Build;

/// <summary>
/// The manager of a scene in which one model is built, simulated or inspected: it drives the
/// scene's initialisation, owns the scene's <see cref="Mode"/>, sends the camera home after a
/// while without input, lets open editors resolve before the scene is left, and gathers the
/// state saves of the scene's state-settable components.
/// </summary>
public abstract partial class LevelManager : Behaviour, IStateSettable, IInitializable
{
    public const string WRONG_SAVE = "The level manager restores only its own state save";

    internal List<IStateSettable> _stateSettableList = [];
    internal MyCamera _mCamera = null!;
    internal float _autoResetTime = 15f;
    private float _lastInteractionTime;
    private readonly List<IResolve> _resolveBeforeExitList = [];
    private Mode _currentMode = Mode.None;

    [field: ResetPerWorld]
    public static event Action? OnExit;

    [field: ResetPerWorld]
    public static event Action<Mode>? OnModeChanged;

    [field: ResetPerWorld]
    public static LevelManager? Instance { get; private set; }

    public MyCamera MCamera => _mCamera;

    public Mode CurrentMode
    {
        get => _currentMode;
        set
        {
            if (_currentMode == value)
                return;
            var last = _currentMode;
            _currentMode = value;
            OnModeChangedLoc(last, value);
            OnModeChanged?.Invoke(value);
        }
    }

    public virtual int ObjectId => 0;

    public virtual bool Initialized { get; private set; }

    public abstract AutoInspectPoints? AutoInspectPoints { get; }

    public virtual IStateSave GetCurrentStateSave() => new StateSave { currentMode = CurrentMode, objectId = ObjectId };

    public virtual void SetCurrentStateSave(IStateSave save)
    {
        if (save is not StateSave own)
            throw new InvalidOperationException(WRONG_SAVE);
        CurrentMode = own.currentMode;
    }

    public virtual void Init() => StartCoroutine(InitCor(OnInitFinished));

    public void AddToResolveBeforeExit(IResolve resolve) => _resolveBeforeExitList.Add(resolve);

    public void RemoveFromResolveBeforeExit(IResolve resolve) => _resolveBeforeExitList.Remove(resolve);

    /// <summary>Leaves once every registered editor has resolved, the last registered first.</summary>
    public void Exit(Action nextSceneLoader)
    {
        ArgumentNullException.ThrowIfNull(nextSceneLoader);
        if (_resolveBeforeExitList.Count == 0)
        {
            OnExit?.Invoke();
            nextSceneLoader();
            return;
        }

        var last = _resolveBeforeExitList[^1];
        _resolveBeforeExitList.RemoveAt(_resolveBeforeExitList.Count - 1);
        last.Resolve(() => Exit(nextSceneLoader));
    }

    /// <summary>One save per state-settable component, in list order.</summary>
    public IStateSave[] GetCurrentGameStateSaves()
    {
        var saves = new IStateSave[_stateSettableList.Count];
        for (var i = 0; i < saves.Length; i++)
            saves[i] = _stateSettableList[i].GetCurrentStateSave();
        return saves;
    }

    public IStateSettable? GetStateSettableById(int id)
    {
        foreach (var settable in _stateSettableList)
        {
            if (settable.ObjectId == id)
                return settable;
        }

        return null;
    }

    protected abstract IEnumerator InitCor(Action onFinished);

    protected virtual void OnModeChangedLoc(Mode lastMode, Mode currentMode)
    {
    }

    protected override void Awake()
    {
        Instance = this;
        SetupAndCamera();
    }

    protected override void Start()
    {
        _lastInteractionTime = Time.GameTime;
        Init();
    }

    protected abstract void SetupAndCamera();

    /// <summary>
    /// Only a camera the player could orbit goes home: a running move, an aiming clip or an
    /// inspection tour (the controller then is not in its manual mode) keeps its own course.
    /// </summary>
    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
            _lastInteractionTime = Time.GameTime;
        var controller = _mCamera.controller;
        if (Time.GameTime - _lastInteractionTime > _autoResetTime
            && InputController.GetCurrentState() == InputController.State.NONE
            && controller.CurrentMode == CameraController.Mode.Manual
            && controller.Transform.Position != controller.BasePosition)
            _mCamera.ReturnToBasePosition(null, 0.5f);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private void OnInitFinished()
    {
        _lastInteractionTime = Time.GameTime;
        Initialized = true;
    }
}
