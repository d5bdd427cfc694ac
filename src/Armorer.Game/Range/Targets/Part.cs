using Armorer.Engine;
using Armorer.Game.Guns;

namespace Armorer.Game.Range;

/// <summary>One hit zone of a target; its points are both the score and the damage of a hit.</summary>
public sealed class Part : Behaviour, IDamagable
{
    internal float _points;
    internal PartType _partType;

    private Collider? _collider;

    public event Action<Part, float>? Damaged;

    public float Points => _points;

    public PartType PartType => _partType;

    /// <summary>Where the last shot struck the zone, in the frame of the board the zone is on; none when the ray reported no point.</summary>
    public System.Numerics.Vector3? LastHitPoint { get; private set; }

    /// <summary>Whether the zone can still be hit.</summary>
    public bool Active
    {
        get => Collider.Enabled;
        set => Collider.Enabled = value;
    }

    private Collider Collider => _collider ??= GetComponent<Collider>()
        ?? throw new InvalidOperationException($"Hit zone '{Name}' has no collider.");

    public void Damage(Transform parent, DamageData damage)
    {
        var board = Transform.Parent ?? Transform;
        LastHitPoint = damage.DamagePoint is { } point ? board.InverseTransformPoint(point) : null;
        // The hole rides on the board, so it rises and falls with the target.
        if (damage.DamagePoint is { } at && damage.Normal is { } normal)
            BulletHoles.Instance?.Place(at, normal, board);
        Damaged?.Invoke(this, _points);
    }
}
