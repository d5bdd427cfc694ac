using Armorer.Game.Build.Database;
using Armorer.Game.Guns;
using Armorer.Game.Interaction;

namespace Armorer.Game.Tests.Activity;

/// <summary>
/// A player tapping two panel buttons in quick succession: every pair, at every gap from the same
/// frame to half a second, on every gun. The gun carries its state from one pair to the next, so
/// the pairs also meet it empty, locked, half reloaded and on safe.
/// </summary>
public sealed class PanelButtonPairTests
{
    private const int LongestGap = 30;

    /// <summary>Frames a gun must stay at rest to count as settled: a pump's two strokes have a pause between them.</summary>
    private const int RestFrames = 20;

    private static readonly string[] Buttons = ["FireButton", "LoadButton", "ReloadButton", "FireModeButton"];

    public static TheoryData<string> Ids => ["0", "1", "2", "3", "4", "5", "6"];

    [Theory]
    [MemberData(nameof(Ids))]
    public void Any_two_buttons_at_any_gap_leave_the_gun_operable_with_every_cartridge_accounted_for(string id)
    {
        using var scene = new LevelScene(before: () => PrefManagerSim.SetSelectedGun(id));
        var ledger = new CartridgeLedger(scene);
        // A gun without a selector has no fire-mode button.
        var shown = Buttons.Where(b => scene.Host.FindObject(b) is { ActiveInHierarchy: true }).ToArray();
        foreach (var first in shown)
        {
            foreach (var second in shown)
            {
                for (var gap = 0; gap <= LongestGap; gap++)
                {
                    var pair = $"gun {id}: {first} then {second} {gap} frames later";
                    TapPair(scene, ledger, first, second, gap);
                    Assert.True(Settle(scene, ledger), $"{pair}: the gun never came back to rest ({Describe(scene.Gun)})");
                    Assert.Null(ledger.Fault() is { } fault ? $"{pair}: {fault}" : null);
                }
            }
        }
    }

    private static void TapPair(LevelScene scene, CartridgeLedger ledger, string first, string second, int gap)
    {
        var input = scene.Host.Input;
        for (var frame = 0; frame <= gap + 1; frame++)
        {
            if (frame == 0)
                input.Begin(0, scene.Centre(first));
            if (frame == 1)
                input.End(0);
            if (frame == gap)
                input.Begin(1, scene.Centre(second));
            if (frame == gap + 1)
                input.End(1);
            ledger.Step();
        }
    }

    private static bool Settle(LevelScene scene, CartridgeLedger ledger)
    {
        var still = 0;
        for (var frame = 0; frame < 1500 && still < RestFrames; frame++)
        {
            ledger.Step();
            still = AtRest(scene.Gun) ? still + 1 : 0;
        }

        return still >= RestFrames;
    }

    /// <summary>Idle, the bolt home or locked back, and every part free and back on the touch controller.</summary>
    private static bool AtRest(Gun gun)
    {
        if (gun.CurrentMode != Gun.Mode.NONE || gun.BoltCarrier.currentState is not (BoltCarrier.State.NONE or BoltCarrier.State.RETURN_LOCKED))
            return false;
        foreach (var part in gun.intractableGroup)
        {
            if (!part.enableInteraction || !ReferenceEquals(part.interactionProvider, InputController.instance))
                return false;
        }

        return true;
    }

    private static string Describe(Gun gun)
    {
        var parts = string.Join(", ", gun.intractableGroup.Select(p =>
            $"{p.GetType().Name} enabled={p.enableInteraction} touch={ReferenceEquals(p.interactionProvider, InputController.instance)} held={p.isInInteraction}"));
        return $"mode {gun.CurrentMode}, bolt {gun.BoltCarrier.currentState} at {gun.BoltCarrier.normalized:F3}; {parts}";
    }
}
