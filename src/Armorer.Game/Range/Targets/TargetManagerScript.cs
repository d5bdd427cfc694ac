/*
 * Keeps a list of standing targets and refills it from spawn points found among its children. Init
 * must run before StartCreating, because it collects the points and hands them their speed,
 * timeout or health. InstantiateTarget picks a point and AddTarget subscribes to the new target's
 * events. When a target goes down, OnTargetGone drops it and may schedule a delayed
 * InstantiateTarget, which closes the loop. IsCreating gates the spawning, so StopCreating also
 * silences delayed calls that are still waiting.
 */
using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Game.Range;

/// <summary>
/// Keeps a bounded number of targets up at the spawn points below it, replaces those that go down
/// and passes every hit and kill on to the level.
/// </summary>
public sealed class TargetManagerScript : Behaviour, IInitializable
{
    /// <summary>Seconds between a target going down and the next one standing up.</summary>
    private const float ReplaceDelay = 0.5f;

    internal int _maxTargetsAtATime = 1;
    internal float _timeOutForTarget = 3f;
    internal float _speedOfTarget = 1f;
    internal float _selectableProForMove;
    internal float _targetHealth = 100f;

    private readonly List<SpawnPoint> _spawnPoints = [];
    private readonly List<Target> _targets = [];
    /// <summary>
    /// Scratch list shared by both searches in GetRandomSpawnPoint; Collect empties it first, so a
    /// pick must be made before the next Collect.
    /// </summary>
    private readonly List<SpawnPoint> _candidates = [];

    [field: ResetPerWorld]
    public static TargetManagerScript? instance { get; private set; }

    public event Action<Target, Part>? TargetDamaged;

    public event Action<Target, Part>? TargetDied;

    public bool Initialized { get; private set; }

    public bool IsCreating { get; private set; }

    /// <summary>
    /// The live list, not a copy: it changes as targets come and go, so a loop over it must not
    /// spawn or drop targets.
    /// </summary>
    public IReadOnlyList<Target> Targets => _targets;

    public IReadOnlyList<SpawnPoint> SpawnPoints => _spawnPoints;

    /// <summary>
    /// Assign before Init to reach the points, since Init copies speed, timeout and health to them
    /// once. The maximum and the moving share are read at each use, so they take effect later too.
    /// </summary>
    public TargetSettings TargetSettings
    {
        set
        {
            _maxTargetsAtATime = value.MaxTargetsAtATime;
            _timeOutForTarget = value.TimeOutForTarget;
            _speedOfTarget = value.SpeedOfTheTarget;
            _targetHealth = value.TargetHp;
            _selectableProForMove = value.SelectableProForMove;
        }
    }

    public void Init()
    {
        if (Initialized)
            return;
        _spawnPoints.AddRange(GetComponentsInChildren<SpawnPoint>(true));
        foreach (var point in _spawnPoints)
        {
            if (point is MoveTargetSpawnnerPoint moving)
                moving.Speed = _speedOfTarget;
            else if (point is TimeOutTargetSpawnnerPoint timed)
                timed.TimeOut = _timeOutForTarget;
            if (point.HaveHealth)
                point.Health = _targetHealth;
        }

        Initialized = true;
    }

    /// <summary>The first target of a level never comes from a moving point: there is none up to allow it.</summary>
    public void StartCreating()
    {
        IsCreating = true;
        InstantiateTarget(1, _targets.Count > 0);
    }

    public void StopCreating() => IsCreating = false;

    /// <param name="count">How many; zero or less draws a count that keeps within the bound.</param>
    public void InstantiateTarget(int count, bool allowMove)
    {
        if (!IsCreating)
            return;
        if (count <= 0)
        {
            // A full range makes none: the bound holds even when several delayed calls fall due together.
            var room = _maxTargetsAtATime - _targets.Count;
            if (room <= 0)
                return;
            count = GameRandom.Range(1, room);
        }
        for (var i = 0; i < count; i++)
        {
            var point = GetRandomSpawnPoint(allowMove);
            // With no point free, the rest of the count is dropped, not queued.
            if (point is null)
                return;
            AddTarget(point.InstantiateTarget());
        }
    }

    /// <summary>
    /// A draw at or below _selectableProForMove picks a free moving point; otherwise, or when none
    /// is free, a timed one is picked. Null means that no timed point was free either.
    /// </summary>
    public SpawnPoint? GetRandomSpawnPoint(bool includeMove)
    {
        if (includeMove)
        {
            var r = GameRandom.Value;
            Collect<MoveTargetSpawnnerPoint>();
            if (r <= _selectableProForMove && _candidates.Count > 0)
                return _candidates[GameRandom.Range(0, _candidates.Count)];
        }

        Collect<TimeOutTargetSpawnnerPoint>();
        return _candidates.Count > 0 ? _candidates[GameRandom.Range(0, _candidates.Count)] : null;
    }

    public void AddTarget(Target target)
    {
        target.WakedDown += OnTargetGone;
        target.ShootedDown += OnTargetGone;
        target.Damaged += OnTargetDamaged;
        target.Died += OnTargetDied;
        _targets.Add(target);
    }

    public void InstantiateTargetWithDelay(float delay)
    {
        var due = Time.GameTime + delay;
        LateCall.Create(GameObject).Call(() => Time.GameTime > due, () => InstantiateTarget(-1, true));
    }

    protected override void Awake() => instance = this;

    private void Collect<T>()
        where T : SpawnPoint
    {
        _candidates.Clear();
        foreach (var point in _spawnPoints)
        {
            if (point is T && point.Available)
                _candidates.Add(point);
        }
    }

    private void OnTargetGone(Target target)
    {
        target.WakedDown -= OnTargetGone;
        target.ShootedDown -= OnTargetGone;
        target.Damaged -= OnTargetDamaged;
        target.Died -= OnTargetDied;
        _targets.Remove(target);
        // The target is already off the list here. With a maximum of 4 and 3 left the threshold is
        // 0.25, with 1 left 0.75; an empty range is refilled without a draw. The cast prevents
        // integer division.
        if (_targets.Count == 0 || GameRandom.Value <= (_maxTargetsAtATime - _targets.Count) / (float)_maxTargetsAtATime)
            InstantiateTargetWithDelay(ReplaceDelay);
    }

    private void OnTargetDamaged(Target target, Part part) => TargetDamaged?.Invoke(target, part);

    private void OnTargetDied(Target target, Part part) => TargetDied?.Invoke(target, part);
}
