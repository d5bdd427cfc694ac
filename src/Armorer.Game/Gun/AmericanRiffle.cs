using System.Collections;
using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

/// <summary>
/// A rifle with a dust cover over its port: the cover springs open when the bolt moves and a tap
/// opens or closes it. While it is tapped the gun is busy with it (mode <see cref="Gun.Mode.OTHER"/>).
/// </summary>
public sealed class AmericanRiffle : GunWithMagazine
{
    internal BulletGate bulletGate = null!;

    private Action? _openGate;

    public BulletGate MBulletGate => bulletGate;

    /// <summary>The cover does not matter to loading, nor does the safety.</summary>
    public override bool CanLoad => CurrentMode == Mode.NONE;

    protected override IEnumerator InitMe()
    {
        yield return base.InitMe();
        bulletGate.interactionProvider = InputController.instance;
        intractableGroup.Add(bulletGate);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _openGate ??= () =>
        {
            if (!bulletGate.open)
                bulletGate.open = true;
        };
        BoltCarrier.OnBoltMoveStart += _openGate;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        BoltCarrier.OnBoltMoveStart -= _openGate;
    }

    protected override void OnInteractionStart(IInteractable part)
    {
        base.OnInteractionStart(part);
        if (ReferenceEquals(part, bulletGate))
            CurrentMode = Mode.OTHER;
    }

    protected override void OnInteractionEnd(IInteractable part)
    {
        if (ReferenceEquals(part, bulletGate))
            CurrentMode = Mode.NONE;
        else
            base.OnInteractionEnd(part);
    }
}
