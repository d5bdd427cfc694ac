/*
 * Lays out the playing screen and hands its live parts to the GamePlayPanel it is given. Build
 * creates the cards, buttons and crosshair under the root and stores the labels and controls in
 * the panel's fields; the starting texts are placeholders. Only the pause button gets its click
 * handler here. The fire, aim and reload buttons are passed on as references.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Menus;
using Armorer.Game.Range.GamePlay;
using Armorer.Game.Styling;

namespace Armorer.Content.Range;

/// <summary>
/// The playing screen at the 1280x720 reference: stage and score top left, the clock top centre,
/// pause top right, the crosshair in the middle, rounds bottom left and the shooting controls
/// bottom right, where the thumb of a right-handed player rests.
/// </summary>
internal static class RangeHud
{
    private static readonly Vector2 CardSize = new(260f, 96f);
    private static readonly Vector2 FireSize = new(180f, 180f);
    private static readonly Vector2 SideSize = new(150f, Theme.ButtonHeight);

    public static void Build(Transform root, GamePlayPanel panel)
    {
        var stage = Themed.Panel(root, "StageCard", Theme.Card, UIBuilder.TopLeft, new Vector2(Theme.Margin, -Theme.Margin), CardSize);
        panel._currentLevelText = Themed.Label(stage.Transform, "Stage 1", Theme.CaptionText, UIBuilder.TopLeft, new Vector2(16f, -10f), new Vector2(CardSize.X - 32f, 26f));
        panel._scoreTxt = Themed.Label(stage.Transform, "0 / 0", Theme.Readout, UIBuilder.BottomLeft, new Vector2(16f, 10f), new Vector2(CardSize.X - 32f, 52f));
        // The Label call carries no object name, so the name is set afterwards.
        panel._scoreTxt.Name = "Score";

        var clock = Themed.Panel(root, "TimerCard", Theme.Card, UIBuilder.Top, new Vector2(0f, -Theme.Margin), new Vector2(170f, 72f));
        panel._timerTxt = Themed.Label(clock.Transform, "00:00", Theme.Readout with { Alignment = TextAnchor.MiddleCenter });
        panel._timerTxt.Name = "Timer";
        // The whole card and not just the text, so hiding the group leaves no empty box.
        panel._timerGroup = clock.GameObject;

        var pause = Themed.Button(root, "PauseButton", "Pause", Theme.Secondary, UIBuilder.TopRight, new Vector2(-Theme.Margin, -Theme.Margin), new Vector2(170f, Theme.ButtonHeight), panel.OnPauseButtonClick);
        // Adds only a caption to the button; no key is bound here.
        Themed.KeyHint(pause, "Esc");

        panel._aimPoint = Crosshair(root);

        var ammo = Themed.Panel(root, "AmmoCard", Theme.Card, UIBuilder.BottomLeft, new Vector2(Theme.Margin, Theme.Margin), new Vector2(220f, 96f));
        Themed.Label(ammo.Transform, "ROUNDS", Theme.CaptionText, UIBuilder.TopLeft, new Vector2(16f, -10f), new Vector2(180f, 26f));
        panel._bulletTxt = Themed.Label(ammo.Transform, "0/0", Theme.Readout, UIBuilder.BottomLeft, new Vector2(16f, 10f), new Vector2(190f, 52f));
        panel._bulletTxt.Name = "Rounds";

        panel._fireBtn = Themed.Button<PressButton>(root, "FireButton", "FIRE", Theme.Danger, UIBuilder.BottomRight, new Vector2(-Theme.Margin, Theme.Margin), FireSize);
        Themed.KeyHint(panel._fireBtn, "Space");
        // Sits to the left of the fire button: its offset from the right edge adds up the margin,
        // the fire button's 180 units and one gap. It is as tall as the fire button, so a change
        // to FireSize moves and resizes it too.
        var side = Themed.Column(root, "Controls", UIBuilder.BottomRight, new Vector2(-Theme.Margin - FireSize.X - Theme.GroupSpacing, Theme.Margin), new Vector2(SideSize.X, FireSize.Y));
        // Relies on Themed.Column putting a VerticalLayoutGroup on the object; without one this
        // line throws. Lower alignment keeps the two buttons level with the bottom of the fire
        // button.
        side.GetComponent<VerticalLayoutGroup>()!.ChildAlignment = TextAnchor.LowerLeft;
        var aim = Themed.Button<ToggleButton>(side, "AimButton", "Aim", Theme.Secondary, SideSize);
        var on = UIBuilder.Panel(aim.Transform, "On", UIBuilder.Bottom, new Vector2(0f, 6f), new Vector2(SideSize.X - 40f, 4f), Theme.Accent, 2f);
        on.RaycastTarget = false;
        // The accent bar is the toggle's checked mark. It is switched off just below, so the
        // button starts out looking unchecked.
        aim._checkedGO = on.GameObject;
        on.GameObject.SetActive(false);
        aim.AutoControl = false;
        Themed.KeyHint(aim, "RMB");
        panel._aimBtn = aim;
        panel._reloadBtn = Themed.Button(side, "ReloadButton", "Reload", Theme.Secondary, SideSize);
        Themed.KeyHint(panel._reloadBtn, "R");
    }

    /// <summary>Four ticks round an open centre, dark-edged so they read on a pale wall and a dark target alike.</summary>
    private static GameObject Crosshair(Transform root)
    {
        var cross = UIBuilder.Element(root, "Crosshair", UIBuilder.Centre, Vector2.Zero, new Vector2(44f, 44f));
        // Each tick is 12 units long and centred 14 from the middle, so it covers 8 to 20 and
        // leaves an opening 16 units wide.
        foreach (var (offset, size) in (ReadOnlySpan<(Vector2, Vector2)>)[
            (new(0f, 14f), new(3f, 12f)), (new(0f, -14f), new(3f, 12f)), (new(14f, 0f), new(12f, 3f)), (new(-14f, 0f), new(12f, 3f))])
        {
            // Two units larger than the tick in both directions, which shows as a one-unit dark
            // edge. It is made before the tick so that the tick lies over it.
            UIBuilder.Panel(cross, "Shade", UIBuilder.Centre, offset, size + new Vector2(2f, 2f), new Color(0f, 0f, 0f, 0.6f)).RaycastTarget = false;
            UIBuilder.Panel(cross, "Tick", UIBuilder.Centre, offset, size, Color.White).RaycastTarget = false;
        }

        UIBuilder.Panel(cross, "Dot", UIBuilder.Centre, Vector2.Zero, new Vector2(3f, 3f), Theme.Accent, 1.5f).RaycastTarget = false;
        return cross.GameObject;
    }
}
