/*
 * Checks that destroying a gun removes its parts' drag handlers from the InputController.
 * PartListeners reads the controller's events by reflection and keeps the handlers whose target is
 * a detector or a component. Each test first shows that such handlers exist, then destroys the
 * gun, steps the scene and expects none.
 */
using System.Numerics;
using System.Reflection;
using Armorer.Engine;
using Armorer.Game.Interaction;

namespace Armorer.Game.Tests.Guns;

/// <summary>The scene's input controller outlives a gun; the gun's parts must not stay on it.</summary>
public sealed class GunDestroyedTests
{
    /// <summary>
    /// A field-like event keeps its delegate in a private field of the same name, which is what
    /// this looks up. Giving one of these events custom accessors would make GetField return null
    /// and break PartListeners.
    /// </summary>
    private static readonly FieldInfo[] DragFields =
    [
        .. new[] { nameof(InputController.OnDragStart), nameof(InputController.OnDrag), nameof(InputController.OnDragEnd) }
            .Select(static name => typeof(InputController).GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)!),
    ];

    /// <summary>Together the two cover every part that listens for drag starts, the turn bolt's second detector included.</summary>
    public static TheoryData<string> Kinds => ["rifle with handles", "turn bolt"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_destroyed_gun_leaves_no_part_listening_to_the_controller(string kind)
    {
        using var f = new GunFixture(Options(kind));
        var controller = f.Scene.Controller;
        // Without this check the final one could pass on a gun that never subscribed.
        Assert.NotEmpty(PartListeners(controller));

        EngineObject.Destroy(f.Gun.GameObject);
        // Destroy is followed by a step, so that the removal has taken effect before the handlers
        // are read.
        f.Scene.Step();

        Assert.Empty(PartListeners(controller));
    }

    [Fact]
    public void A_gun_destroyed_while_its_bolt_is_held_leaves_the_drag_to_end_without_it()
    {
        using var f = new GunFixture(VariantGuns.Sniper());
        var controller = f.Scene.Controller;
        f.GrabHandle();
        Assert.True(f.Carrier.isInInteraction);
        Assert.Contains(f.Carrier.linearInteractionDetector, PartListeners(controller));

        EngineObject.Destroy(f.Gun.GameObject);
        f.Scene.Step();
        // The finger is still down when the gun goes, so the controller must finish this drag
        // without reaching the destroyed bolt.
        f.Scene.Move(new Vector2(-20f, 0f));
        f.Scene.Release();

        Assert.Empty(PartListeners(controller));
    }

    private static GunOptions Options(string kind)
    {
        if (kind == "turn bolt")
            return VariantGuns.Sniper();
        // Takes the plain rifle's options and borrows just the Author step that adds the handles.
        return VariantGuns.Rifle() with { Author = HandleTests.WithHandles().Author };
    }

    /// <summary>The drag listeners that belong to a part or to a part's detector.</summary>
    private static object[] PartListeners(InputController controller) =>
    [
        .. DragFields
            .Select(field => field.GetValue(controller) as Delegate)
            .SelectMany(static listeners => listeners?.GetInvocationList() ?? [])
            .Select(static d => d.Target!)
            .Where(static t => t is InteractionDetector or Component),
    ];
}
