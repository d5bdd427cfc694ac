namespace Armorer.Game.Guns;

/// <summary>A bolt-action rifle: the load button works the turn bolt through its whole cycle.</summary>
public sealed partial class Sniper : GunWithMagazine
{
    private const float LoadSpeed = 2f;

    public override void LoadManually()
    {
        var carrier = (SniperBoltCarrier)BoltCarrier;
        if (!TakesAutomaticDrag(carrier))
            return;
        var provider = new AutoInteractionProviderForLoad(carrier);
        carrier.interactionProvider = provider;
        provider.Start(null, LoadSpeed);
    }
}
