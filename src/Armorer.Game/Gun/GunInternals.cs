using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>
/// The gun's inner parts, posed every frame from the simulation's own state, so they can never
/// drift from it: the rounds in the store from its count, the hammer (or striker) and firing pin
/// from whether the chambered round has been fired and how far the bolt has come back to recock,
/// the sear and trigger bar from the trigger, the springs from the parts they push. The inner
/// parts stay hidden inside the shell until the x-ray view shows them.
/// </summary>
public sealed class GunInternals : Behaviour
{
    internal Gun gun = null!;
    internal CartridgeStack? stack;
    internal CoilSpring[] springs = [];

    /// <summary>Worked (1) while cocked: the hammer or striker, and the firing pin drawn back off the primer.</summary>
    internal PosedPart[] cockedParts = [];

    /// <summary>Worked (1) with the trigger fully pulled: the trigger bar, the sear.</summary>
    internal PosedPart[] triggerParts = [];

    /// <summary>Bolt travel (0 home, 1 fully back) by which the bolt has pushed the hammer fully back.</summary>
    internal float cockedAtNormalized = 0.35f;

    /// <summary>An exposed hammer the gun moves itself (down and cocked points); the inner parts then read it.</summary>
    internal Transform? hammer;
    internal Transform? hammerDown;
    internal Transform? hammerCocked;

    /// <summary>The outermost inner-part nodes; hiding them hides everything under them.</summary>
    internal GameObject[] parts = [];

    private bool _shown;
    private Action<float>? _follow;

    public CartridgeStack? Stack => stack;

    public IReadOnlyList<CoilSpring> Springs => springs;

    /// <summary>The spring the bolt compresses as it runs back; none on a gun without one.</summary>
    public CoilSpring? RecoilSpring => springs.Length > 0 ? springs[0] : null;

    public IReadOnlyList<PosedPart> CockedParts => cockedParts;

    public IReadOnlyList<PosedPart> TriggerParts => triggerParts;

    /// <summary>The outermost inner-part nodes (the stacked rounds are under one of them).</summary>
    public IReadOnlyList<GameObject> Parts => parts;

    /// <summary>
    /// Whether the inner parts are there to see. Hidden, their objects are inactive, so nothing that
    /// measures the gun by its renderers (framing, the bench under it) counts them; their transforms
    /// still move, so showing them needs no catching up.
    /// </summary>
    public bool Shown
    {
        get => _shown;
        set
        {
            _shown = value;
            foreach (var part in parts)
                part.SetActive(value);
        }
    }

    /// <summary>
    /// How far the hammer (or striker) is cocked, 0 down to 1 held back by the sear. It falls with
    /// the shot, and the bolt running back pushes it home again; a chamber that holds no fired
    /// round has it cocked.
    /// </summary>
    public float Cockedness
    {
        get
        {
            if (hammer is not null && hammerDown is not null && hammerCocked is not null)
            {
                var full = QuaternionMath.Angle(hammerDown.Rotation, hammerCocked.Rotation);
                return full <= 0f ? 1f : Mathf.Clamp01(QuaternionMath.Angle(hammerDown.Rotation, hammer.Rotation) / full);
            }

            var carrier = gun.BoltCarrier;
            if (carrier.currentBullet is not { shooted: true })
                return 1f;
            return Mathf.Clamp01(carrier.normalized / cockedAtNormalized);
        }
    }

    /// <summary>The count the store's rounds show: the holder's provider, as the readout counts it.</summary>
    public int StoreCount => gun.BulletProvideHolder?.bulletProvider?.currentBullets ?? 0;

    // Posed again whenever the bolt moves, whichever part of the frame moved it, and once more late
    // in every frame for what the bolt does not drive (the trigger, the store's count).
    protected override void OnEnable()
    {
        _follow ??= _ => Pose();
        gun.BoltCarrier.OnBoltHandleMoved += _follow;
    }

    protected override void OnDisable() => gun.BoltCarrier.OnBoltHandleMoved -= _follow;

    protected override void LateUpdate()
    {
        if (!gun.Initialized)
            return;
        Pose();
    }

    /// <summary>Puts every inner part where the simulation's state says it is.</summary>
    public void Pose()
    {
        stack?.Show(StoreCount);
        var cocked = Cockedness;
        foreach (var part in cockedParts)
            part.Pose(cocked);
        var trigger = gun.MTriggerHolder.NormalizedTrigger;
        foreach (var part in triggerParts)
            part.Pose(trigger);
        foreach (var spring in springs)
            spring.Pose();
    }
}
