using System.Collections;
using Armorer.Engine;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;

namespace Armorer.Game.Activity;

/// <summary>
/// The scene managers' handle on the orbit camera: places it, sends it home, hands it over to
/// authored clips (aiming) and saves its view with a build.
/// </summary>
public sealed partial class MyCamera : Behaviour, IStateSettable, IInitializable
{
    public const int OBJECT_ID = 10;

    internal CameraController _controller = null!;
    internal Animation mAnimation = null!;
    private Mode _mode;
    private Mode lastMode;

    public enum Mode
    {
        NORMAL = 0,
        ANINATION = 1,
    }

    public CameraController controller => _controller;

    public bool Initialized { get; private set; }

    public int ObjectId => OBJECT_ID;

    /// <summary>The orbit controller runs only in <see cref="Mode.NORMAL"/>; clips drive the camera otherwise.</summary>
    public Mode mode
    {
        get => _mode;
        set
        {
            // Writing the current mode again must not overwrite lastMode, or EndAnimationMode could never leave it.
            if (_mode == value)
                return;
            lastMode = _mode;
            _mode = value;
            _controller.Active = value == Mode.NORMAL;
        }
    }

    /// <summary>Places the camera at its base view, unless a restored save placed it already.</summary>
    public void Init()
    {
        if (Initialized)
            return;
        _controller.SetCamera(_controller.BasePosition, 0f);
        _controller.MDirection = CameraController.Direction.YOnly;
        Initialized = true;
    }

    public void ReturnToBasePosition(Action? OnFinished, float speed) =>
        _controller.MoveCameraTo(_controller.BasePosition, OnFinished, speed);

    public void StartAnimationMode() => mode = Mode.ANINATION;

    public void EndAnimationMode() => mode = lastMode;

    public void PlayAnimation(AnimationClip clip, Action? OnFinished)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_mode != Mode.ANINATION)
            throw new InvalidOperationException("You have to Called StartAnimationMode before Play animation");
        StartCoroutine(Play(clip, OnFinished));
    }

    public IStateSave GetCurrentStateSave()
    {
        var t = _controller.Transform;
        return new StateSave
        {
            position = t.Position,
            rotation = t.Rotation,
            fieldOfView = _controller.MainCamera.FieldOfView,
            objectId = OBJECT_ID,
        };
    }

    /// <summary>Takes effect only before <see cref="Init"/>; the restored view then counts as the initial one.</summary>
    public void SetCurrentStateSave(IStateSave save)
    {
        if (Initialized)
            return;
        var s = (StateSave)save;
        _controller.Transform.SetPositionAndRotation(s.position, s.rotation);
        _controller.MainCamera.FieldOfView = s.fieldOfView;
        Initialized = true;
    }

    private IEnumerator Play(AnimationClip clip, Action? OnFinished)
    {
        mAnimation.AddClip(clip, clip.Name);
        mAnimation.Play(clip.Name);
        while (mAnimation.IsPlaying())
            yield return null;
        mAnimation.RemoveClip(clip.Name);
        OnFinished?.Invoke();
    }
}
