using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Game.Range;

/// <summary>
/// The range's bullet holes: up to a fixed number stay where they struck; past it the oldest is
/// moved to the newest hit, so a long play never grows the scene.
/// </summary>
public sealed class BulletHoles : Behaviour
{
    /// <summary>World units a hole floats off its surface, so it does not flicker into it.</summary>
    private const float SurfaceLift = 0.004f;

    internal Template? _holeTemplate;
    internal int _maxHoles = 80;

    private readonly List<GameObject> _holes = [];
    private int _next;

    [field: ResetPerWorld]
    public static BulletHoles? Instance { get; private set; }

    public int MaxHoles => _maxHoles;

    /// <summary>Holes in the scene now: a hole on a target goes with it.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var hole in _holes)
            {
                if (hole)
                    count++;
            }

            return count;
        }
    }

    /// <summary>A hole at the point, facing along the surface normal, carried by the parent from now on.</summary>
    public void Place(Vector3 point, Vector3 normal, Transform parent)
    {
        if (_holeTemplate is null)
            return;
        GameObject hole;
        if (_holes.Count < _maxHoles)
        {
            hole = Instantiate(_holeTemplate);
            _holes.Add(hole);
        }
        else
        {
            hole = _holes[_next];
            if (!hole)
                _holes[_next] = hole = Instantiate(_holeTemplate);
            _next = (_next + 1) % _maxHoles;
        }

        hole.Transform.SetParent(parent, false);
        hole.Transform.Position = point + (normal * SurfaceLift);
        hole.Transform.Rotation = QuaternionMath.LookRotation(-normal);
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
