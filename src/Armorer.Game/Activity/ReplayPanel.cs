using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Guns;

namespace Armorer.Game.Activity;

/// <summary>
/// Plays the gun's last shot cycle back on the gun: at a chosen share of the mechanism's real
/// speed, scrubbed with the slider forwards and backwards, or step by step, naming each step as
/// it happens beside the part it concerns. While it is open the simulation is paused and the
/// screen's main controls give way to it; closing puts the gun back as it was.
/// </summary>
public sealed class ReplayPanel : Behaviour
{
    /// <summary>Shares of the mechanism's real speed the player can choose, slowest first.</summary>
    public static readonly float[] Speeds = [0.05f, 0.1f, 0.25f, 1f];

    /// <summary>Real seconds the playback rests on each step it reaches, so steps that happen together are each read.</summary>
    private const float Dwell = 0.6f;

    internal GameObject mainGroup = null!;
    internal Slider slider = null!;
    internal Text stepCount = null!;
    internal Text stepName = null!;
    internal Text stepDescription = null!;
    internal Text timeText = null!;
    internal Text playLabel = null!;
    internal SelectableButton[] speedButtons = [];
    internal RectTransform[] ticks = [];
    internal ReplayTag tag = null!;

    /// <summary>The x-ray switch while the main controls (and theirs) are away.</summary>
    internal SelectableButton? xrayBtn;

    private ShotReplay? _replay;
    private XRayView? _xray;
    private ShotCycles? _system;
    private Action<ShotReplay>? _onPosed;
    private int _speed = 1;
    private int _step = -1;
    private float _dwell;
    private bool _playing;
    private int _openedFrame = -1;
    private int _closedFrame = -1;

    public bool IsOpen => _replay is { IsOpen: true };

    public bool Playing => _playing;

    public float Speed => Speeds[_speed];

    public ShotReplay? Replay => _replay;

    /// <summary>The step shown, or -1 before the first.</summary>
    public int StepIndex => _step;

    private IReadOnlyList<ShotCycleEvent> Events => _replay!.Cycle.Events;

    /// <summary>Opens on the gun's last cycle and plays it from the start; refused while the gun is not at rest.</summary>
    public bool Open(Gun gun)
    {
        // The key that closed it is not read again as the one that opens it, nor the other way round.
        if (IsOpen || Time.FrameCount == _closedFrame || !ShotReplay.CanOpen(gun))
            return false;
        _openedFrame = Time.FrameCount;
        var cycle = gun.GetComponent<ShotCycleRecorder>()!.LastCycle!;
        _replay = new ShotReplay(gun, cycle);
        _replay.Open();
        _xray = gun.GetComponent<XRayView>();
        _system = gun.GameObject.World.GetSystem<ShotCycles>();
        _onPosed ??= OnPosed;
        _system.Posed += _onPosed;
        mainGroup.SetActive(false);
        GameObject.SetActive(true);
        slider.MinValue = 0f;
        slider.MaxValue = Math.Max(cycle.Duration, 1e-4f);
        PlaceTicks(cycle);
        SetSpeed(_speed);
        if (xrayBtn != null)
        {
            xrayBtn.GameObject.SetActive(_xray != null);
            xrayBtn.selected = _xray is { On: true };
        }

        _step = -2;
        Show(0f, -1);
        _playing = true;
        ShowPlayState();
        return true;
    }

    public void Close()
    {
        if (_replay is null)
            return;
        if (_system is not null)
            _system.Posed -= _onPosed;
        _replay.Close();
        _replay = null;
        _xray = null;
        _closedFrame = Time.FrameCount;
        _playing = false;
        tag.Hide();
        GameObject.SetActive(false);
        mainGroup.SetActive(true);
    }

    public void TogglePlay()
    {
        if (_replay is null)
            return;
        // Played to the end, play starts over.
        if (!_playing && _step == Events.Count - 1 && _replay.Time >= _replay.Cycle.Duration)
            Show(0f, -1);
        _playing = !_playing;
        _dwell = 0f;
        ShowPlayState();
    }

    /// <summary>To the next step, even one that happens in the same instant as this one.</summary>
    public void NextStep()
    {
        if (_replay is null)
            return;
        Pause();
        var next = Math.Min(_step + 1, Events.Count - 1);
        Show(Events[next].Time, next);
    }

    /// <summary>Back to the start of the step shown, or, when there already, to the step before it.</summary>
    public void PreviousStep()
    {
        if (_replay is null)
            return;
        Pause();
        var target = _step >= 0 && _replay.Time > Events[_step].Time ? _step : _step - 1;
        Show(target >= 0 ? Events[target].Time : 0f, Math.Max(target, -1));
    }

    /// <summary>The replay plays in the normal and the x-ray view alike; the switch is here while it is open.</summary>
    public void ToggleXRay()
    {
        if (_replay is null || _xray == null)
            return;
        _xray.On = !_xray.On;
        if (xrayBtn != null)
            xrayBtn.selected = _xray.On;
    }

    public void SetSpeed(int index)
    {
        _speed = Math.Clamp(index, 0, Speeds.Length - 1);
        for (var i = 0; i < speedButtons.Length; i++)
            speedButtons[i].selected = i == _speed;
    }

    /// <summary>The slider was moved by the player: scrubbing pauses the playback and shows the last step reached.</summary>
    public void OnSliderMoved(float value)
    {
        if (_replay is null)
            return;
        Pause();
        Show(value, _replay.Cycle.EventIndexAt(value));
    }

    /// <summary>Space plays and pauses, the arrows step, V switches the x-ray, P closes; Escape closes through the screen's back rules.</summary>
    protected override void Update()
    {
        if (_replay is null)
            return;
        if (!ActivityKeys.Typing && Time.FrameCount != _openedFrame)
        {
            if (Input.GetKeyDown(KeyCode.Space))
                TogglePlay();
            if (Input.GetKeyDown(KeyCode.RightArrow))
                NextStep();
            if (Input.GetKeyDown(KeyCode.LeftArrow))
                PreviousStep();
            if (Input.GetKeyDown(ActivityKeys.XRay))
                ToggleXRay();
            if (Input.GetKeyDown(ActivityKeys.Replay))
            {
                Close();
                return;
            }
        }

        if (_playing)
            Play(Time.UnscaledDeltaTime);
    }

    protected override void OnDisable() => Close();

    /// <summary>Runs on at the chosen speed, resting on each step it reaches, and stops at the end.</summary>
    private void Play(float seconds)
    {
        if (_dwell > 0f)
        {
            _dwell -= seconds;
            return;
        }

        var time = _replay!.Time + seconds * Speed;
        var step = _step;
        if (step + 1 < Events.Count && time >= Events[step + 1].Time)
        {
            step++;
            time = Events[step].Time;
            _dwell = Dwell;
        }
        else if (time >= _replay.Cycle.Duration)
        {
            time = _replay.Cycle.Duration;
            Pause();
        }

        Show(time, step);
    }

    private void Pause()
    {
        _playing = false;
        _dwell = 0f;
        ShowPlayState();
    }

    private void Show(float time, int step)
    {
        _replay!.Seek(time);
        slider.SetValueWithoutNotify(_replay.Time);
        timeText.Value = $"{_replay.Time * 1000f:0} ms of {_replay.Cycle.Duration * 1000f:0} ms";
        if (step == _step && stepName.Value.Length > 0)
            return;
        _step = step;
        for (var i = 0; i < ticks.Length; i++)
        {
            var image = ticks[i].GetComponent<Image>();
            if (image != null)
                image.Color = i <= step ? Styling.Theme.Accent : Styling.Theme.Caption;
        }

        var events = Events;
        if (step < 0)
        {
            stepCount.Value = $"0 / {events.Count}";
            stepName.Value = "Ready";
            stepDescription.Value = "A round is chambered; the trigger is about to break.";
            return;
        }

        var shown = events[step].Step;
        stepCount.Value = $"{step + 1} / {events.Count}";
        stepName.Value = ShotCycleStepTexts.Name(shown);
        stepDescription.Value = ShotCycleStepTexts.Description(shown);
    }

    private void ShowPlayState() => playLabel.Value = _playing ? "Pause" : "Play";

    /// <summary>Each step's mark sits on the slider at its time; marks beyond the cycle's steps are hidden.</summary>
    private void PlaceTicks(ShotCycle cycle)
    {
        var width = slider.GetComponent<RectTransform>()!.Size.X;
        for (var i = 0; i < ticks.Length; i++)
        {
            var shown = i < cycle.Events.Count;
            ticks[i].GameObject.SetActive(shown);
            if (!shown)
                continue;
            var x = cycle.Duration > 0f ? cycle.Events[i].Time / cycle.Duration * width : 0f;
            ticks[i].AnchoredPosition = new System.Numerics.Vector2(x, ticks[i].AnchoredPosition.Y);
        }
    }

    /// <summary>After the parts are posed: the label points at the part of the step shown.</summary>
    private void OnPosed(ShotReplay replay)
    {
        if (_step < 0)
        {
            tag.Hide();
            return;
        }

        var shown = replay.Cycle.Events[_step];
        tag.Point(ShotCycleStepTexts.Name(shown.Step), shown.Part.Position);
    }
}
