/*
 * Runs one scenario over six kinds of operable part: while a finger is down on the part, assigning
 * another interaction provider throws and changes nothing, and after the release the same
 * assignment goes through. The kind string ties the pieces together, since Options picks a gun
 * that carries such a part and Part then finds the part and its touch object in the built fixture.
 * A new kind needs an entry in Parts and an arm in Part, and one in Options unless the default gun
 * carries it.
 */
using Armorer.Engine;
using Armorer.Game.Guns;
using Armorer.Game.Interaction;
using Armorer.Game.Tests.Interaction;

namespace Armorer.Game.Tests.Guns;

/// <summary>The one link every operable part has to its detector, over all six parts.</summary>
public sealed class OperablePartTests
{
    public static TheoryData<string> Parts => ["trigger", "bolt carrier", "magazine holder", "safety switch", "bullet gate", "handle"];

    [Theory]
    [MemberData(nameof(Parts))]
    public void A_provider_swap_during_a_drag_is_refused_and_the_part_keeps_the_provider_in_use_then_takes_it_after(string kind)
    {
        using var f = new GunFixture(Options(kind));
        var (part, touch) = Part(f, kind);
        var touchProvider = part.interactionProvider;
        Assert.Same(InputController.instance, touchProvider);
        var other = new FakeProvider();

        f.Scene.Touch(touch.Transform.Position);
        var refused = Assert.Throws<InvalidOperationException>(() => part.interactionProvider = other);

        Assert.Equal(InteractionDetector.ProviderLockedMessage, refused.Message);
        Assert.Same(touchProvider, part.interactionProvider);
        // No listener may be left on the refused provider, or the part would answer to two at
        // once.
        Assert.Equal(0, other.DragStartListeners);

        f.Scene.Release();
        f.Scene.Host.StepSeconds(1f);
        part.interactionProvider = other;
        Assert.Same(other, part.interactionProvider);
        Assert.Equal(1, other.DragStartListeners);
    }

    private static GunOptions Options(string kind) => kind switch
    {
        "magazine holder" => new GunOptions { Magazine = true },
        "safety switch" => new GunOptions { Safety = true },
        "bullet gate" => VariantGuns.Rifle(),
        "handle" => HandleTests.WithHandles(),
        _ => new GunOptions(),
    };

    /// <summary>
    /// A kind without its own arm is taken for the handle, whose index and cast need the gun built
    /// by HandleTests.WithHandles.
    /// </summary>
    private static (IInteractable Part, GameObject Touch) Part(GunFixture f, string kind) => kind switch
    {
        "trigger" => (f.Trigger, f.Trigger.touchableGo),
        "bolt carrier" => (f.Carrier, f.Carrier.touchableGO),
        "magazine holder" => ((MagazineHolder)f.Gun.BulletProvideHolder!, ((MagazineHolder)f.Gun.BulletProvideHolder!).touchableGO),
        "safety switch" => (f.Safety!, f.Safety!.touchableGO),
        "bullet gate" => (((AmericanRiffle)f.Gun).MBulletGate!, ((AmericanRiffle)f.Gun).MBulletGate!.touchableGO),
        _ => ((Handle)f.Gun._handle[0], ((Handle)f.Gun._handle[0]).TouchableGO),
    };
}
