using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>
/// Records the gun's last shot cycle: from the trigger's break (or, in a burst, the next shot) to
/// the bolt locked on the next round, across any working by hand in between (a pump or a turn
/// bolt), with the poses of everything in the gun that moved. The parts are not listed: every
/// transform under the gun is watched, and so is a cartridge once it has been in the gun (a case
/// keeps its track while it flies out of the port). Idle, it does nothing per frame; while a cycle is open it looks at the end of each frame.
/// </summary>
public sealed class ShotCycleRecorder : Behaviour
{
    /// <summary>Handle travel under which the bolt counts as home.</summary>
    private const float Home = 0.002f;

    /// <summary>A cycle still open after this many recorded frames (minutes of a bolt left half open) is given up.</summary>
    private const int MaxFrames = 20000;

    private static readonly string[] HammerNames = ["Hammer", "InnerHammer"];
    private static readonly string[] StrikerNames = ["Striker", "FiringPin"];

    private readonly List<ShotCycleEvent> _events = [];
    private readonly List<PoseTrack> _tracks = [];
    private readonly Dictionary<Transform, PoseTrack> _byTransform = [];

    /// <summary>Tracks of parts that stood still in a cycle: no cycle holds them, so the next one starts them over instead of making new ones.</summary>
    private readonly Dictionary<Transform, PoseTrack> _spare = [];
    private readonly List<Transform> _walk = [];
    private readonly HashSet<GameObject> _shownByView = [];
    private Gun _gun = null!;
    private Action? _onBreak;
    private Action? _onReturned;
    private Action<Bullet>? _onFired;
    private bool _recording;
    private bool _fired;
    private float _start;
    private int _frames;
    private ShotCycleStep _next;
    private Bullet? _spent;
    private Bullet? _fed;

    /// <summary>Raised with each cycle once it is complete.</summary>
    public event Action<ShotCycle>? OnCycleRecorded;

    /// <summary>The last complete cycle, if the gun has fired one.</summary>
    public ShotCycle? LastCycle { get; private set; }

    public bool Recording => _recording;

    protected override void Awake() => _gun = GetComponent<Gun>()!;

    protected override void OnEnable()
    {
        _onBreak ??= OnTriggerBreak;
        _onReturned ??= OnTriggerReturned;
        _onFired ??= OnFired;
        _gun.MTriggerHolder.OnTriggerActivated += _onBreak;
        _gun.MTriggerHolder.OnTriggerReturned += _onReturned;
        _gun.OnFired += _onFired;
    }

    protected override void OnDisable()
    {
        _gun.MTriggerHolder.OnTriggerActivated -= _onBreak;
        _gun.MTriggerHolder.OnTriggerReturned -= _onReturned;
        _gun.OnFired -= _onFired;
        Stop();
    }

    /// <summary>Called by <see cref="ShotCycles"/> once everything has moved this frame, while a cycle is open.</summary>
    internal void EndOfFrame()
    {
        Advance();
        if (_recording)
            Sample();
    }

    private float Now => Time.GameTime - _start;

    private BoltCarrier Carrier => _gun.BoltCarrier;

    /// <summary>The trigger has broken: a cycle may begin, if a round goes off before the trigger is back.</summary>
    private void OnTriggerBreak()
    {
        if (_recording)
        {
            Advance();
            if (_recording)
                return;
        }

        Begin();
        Add(ShotCycleStep.TriggerBreak, _gun.MTriggerHolder.Transform);
        // The hammer starts down as the trigger breaks; the round goes off when it lands.
        if (_gun is Pistol pistol && Carrier.loaded)
            Add(ShotCycleStep.HammerFall, pistol.MHammerDetails.HammerTrans!);
    }

    /// <summary>A break that fired nothing (an empty chamber, the safety on) is no cycle.</summary>
    private void OnTriggerReturned()
    {
        if (_recording && !_fired)
            Stop();
    }

    private void OnFired(Bullet round)
    {
        if (_recording && _fired)
        {
            // The next shot of a burst: the last one is finished by now, or given up.
            Advance();
            Stop();
        }

        if (!_recording)
            Begin();
        if (_gun is not Pistol)
        {
            var hammer = Find(HammerNames);
            if (hammer is not null)
                Add(ShotCycleStep.HammerFall, hammer);
            else
                Add(ShotCycleStep.StrikerRelease, Find(StrikerNames) ?? Bolt);
        }

        _fired = true;
        _spent = round;
        _fed = null;
        _next = ShotCycleStep.Unlock;
        Add(ShotCycleStep.Fire, Chamber);
        Sample();
    }

    /// <summary>The bolt or slide itself, not the knob a finger takes (on the carbine the knob stays put while the bolt cycles).</summary>
    private Transform Bolt => Carrier._boltHandle!.Transform;

    private Transform Chamber => Carrier.MLoadBulletDetails.InnerBulletPoint ?? Carrier.Transform;

    private void Begin()
    {
        Stop();
        _recording = true;
        _fired = false;
        _start = Time.GameTime;
        if (GetComponent<GunInternals>() is { } inner)
        {
            foreach (var part in inner.Parts)
                _shownByView.Add(part);
        }

        GameObject.World.GetSystem<ShotCycles>().Watch(this);
        Sample();
    }

    /// <summary>Ends the open cycle, if any; its tracks no cycle took are kept for the next.</summary>
    private void Stop()
    {
        _recording = false;
        _fired = false;
        _events.Clear();
        foreach (var track in _tracks)
        {
            if (track.Transform != null)
                _spare[track.Transform] = track;
        }

        _tracks.Clear();
        _byTransform.Clear();
        _shownByView.Clear();
        _frames = 0;
        _spent = null;
        _fed = null;
    }

    /// <summary>A step heard inside a fixed step reads the fixed clock, which may lag the frame's: it never goes back.</summary>
    private void Add(ShotCycleStep step, Transform part) =>
        _events.Add(new ShotCycleEvent(step, _events.Count > 0 ? Math.Max(Now, _events[^1].Time) : Now, part));

    /// <summary>Takes every step the mechanism has reached since the last look, in order.</summary>
    private void Advance()
    {
        if (!_fired)
            return;
        while (_recording && TryStep())
        {
        }
    }

    private bool TryStep()
    {
        var carrier = Carrier;
        var bolt = Bolt;
        switch (_next)
        {
            case ShotCycleStep.Unlock:
                if (carrier.normalized <= Home && !(carrier is SniperBoltCarrier turn && turn.handleLockState != SniperBoltCarrier.HandleLockState.LOCKED))
                    return false;
                return Step(ShotCycleStep.Unlock, bolt, ShotCycleStep.Extraction);
            case ShotCycleStep.Extraction:
                if (!SpentGone && carrier.normalized * carrier.length < ExtractionTravel)
                    return false;
                return Step(ShotCycleStep.Extraction, SpentPart, ShotCycleStep.Ejection);
            case ShotCycleStep.Ejection:
                if (!SpentGone)
                    return false;
                return Step(ShotCycleStep.Ejection, SpentPart, ShotCycleStep.Feed);
            case ShotCycleStep.Feed:
                if (carrier.currentBullet is { shooted: false } round && !ReferenceEquals(round, _spent))
                {
                    _fed = round;
                    return Step(ShotCycleStep.Feed, round.Transform, ShotCycleStep.Chambering);
                }

                if (carrier.currentState == BoltCarrier.State.RETURN_LOCKED)
                    return Finish(ShotCycleStep.HeldOpen, bolt);
                // A carrier that does not lock back closes on nothing when the magazine is dry.
                return carrier.currentBullet == null && Closed(carrier) && Finish(ShotCycleStep.Lock, bolt);
            case ShotCycleStep.Chambering:
                if (!carrier.lockedBullet || !ReferenceEquals(carrier.currentBullet, _fed))
                    return false;
                return Step(ShotCycleStep.Chambering, _fed!.Transform, ShotCycleStep.Lock);
            default:
                return Closed(carrier) && Finish(ShotCycleStep.Lock, bolt);
        }
    }

    /// <summary>The case has left the bolt face (thrown), or the bolt has let go of it.</summary>
    private bool SpentGone => _spent is null || !ReferenceEquals(Carrier.currentBullet, _spent);

    private Transform SpentPart => _spent?.Transform ?? Carrier.MLoadBulletDetails.OuterBulletPoint ?? Chamber;

    /// <summary>How far the bolt draws the case before it is clear of the chamber.</summary>
    private float ExtractionTravel
    {
        get
        {
            var details = Carrier.MLoadBulletDetails;
            if (details.InnerBulletPoint is not { } inner || details.OuterBulletPoint is not { } outer)
                return 0f;
            var carrier = Carrier.Transform;
            return System.Numerics.Vector3.Distance(carrier.InverseTransformPoint(inner.Position), carrier.InverseTransformPoint(outer.Position));
        }
    }

    private static bool Closed(BoltCarrier carrier) =>
        carrier.currentState == BoltCarrier.State.NONE
        && carrier.normalized <= Home
        && (carrier is not SniperBoltCarrier turn || turn.handleLockState == SniperBoltCarrier.HandleLockState.LOCKED);

    private bool Step(ShotCycleStep step, Transform part, ShotCycleStep next)
    {
        Add(step, part);
        _next = next;
        return true;
    }

    private bool Finish(ShotCycleStep step, Transform part)
    {
        Add(step, part);
        Sample();
        // The cycle takes the tracks that moved; the others stay behind, spare for the next.
        var moved = new List<PoseTrack>();
        var still = 0;
        for (var i = 0; i < _tracks.Count; i++)
        {
            var track = _tracks[i];
            if (track.Moved)
                moved.Add(track);
            else
                _tracks[still++] = track;
        }

        _tracks.RemoveRange(still, _tracks.Count - still);
        var cycle = new ShotCycle([.. _events], moved, Now, Transform.Parent);
        Stop();
        LastCycle = cycle;
        OnCycleRecorded?.Invoke(cycle);
        return false;
    }

    /// <summary>Finds what joined the gun since the last look, then takes every track's pose.</summary>
    private void Sample()
    {
        if (++_frames > MaxFrames)
        {
            Stop();
            return;
        }

        var now = Now;
        _walk.Clear();
        _walk.Add(Transform);
        while (_walk.Count > 0)
        {
            var node = _walk[^1];
            _walk.RemoveAt(_walk.Count - 1);
            if (!_byTransform.ContainsKey(node))
            {
                var shown = _shownByView.Contains(node.GameObject);
                if (_spare.Remove(node, out var track))
                    track.Restart(shown);
                else
                    track = new PoseTrack(node, shown);
                if (now > 0f)
                    track.Absent(0f);
                _byTransform.Add(node, track);
                _tracks.Add(track);
            }

            for (var i = node.ChildCount - 1; i >= 0; i--)
                _walk.Add(node.GetChild(i));
        }

        var frame = Transform.Parent;
        foreach (var track in _tracks)
            track.Sample(now, frame);
    }

    private Transform? Find(string[] names)
    {
        _walk.Clear();
        _walk.Add(Transform);
        while (_walk.Count > 0)
        {
            var node = _walk[^1];
            _walk.RemoveAt(_walk.Count - 1);
            if (Array.IndexOf(names, node.GameObject.Name) >= 0)
                return node;
            for (var i = node.ChildCount - 1; i >= 0; i--)
                _walk.Add(node.GetChild(i));
        }

        return null;
    }
}
