using System.Globalization;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Build;
using Armorer.Game.Guns;
using Armorer.Game.Range;

namespace Armorer.Game.Activity;

/// <summary>
/// Two saved slots side by side: their live previews, swaying together on one clock, and their
/// stats as pairs of bars, the better of each pair green with its lead in points. Each side steps
/// through the saved slots the other side does not show.
/// </summary>
public sealed class SlotCompareView : Behaviour
{
    internal LoadSavePanel slots = null!;

    /// <summary>The row of slot cards, put away while the comparison is up so their previews do not show through.</summary>
    internal GameObject? slotsRow;

    /// <summary>Left, then right: where each side's preview stands, its name, its bars and values (one per shown stat).</summary>
    internal RectTransform[] previews = new RectTransform[2];
    internal Text[] names = new Text[2];
    internal RectTransform[][] bars = [[], []];
    internal Text[][] values = [[], []];

    /// <summary>Left, then right: how the slot's build has done on the range.</summary>
    internal Text[] ranges = new Text[2];
    internal Color better;
    internal Color level;

    private readonly int[] _shown = [-1, -1];
    private readonly TileUIFollower?[] _followers = new TileUIFollower?[2];

    /// <summary>The slot index each side shows, left then right; -1 while closed.</summary>
    public IReadOnlyList<int> Shown => _shown;

    public bool Active => GameObject.ActiveSelf;

    /// <summary>The slots that hold a build to compare: unlocked and named.</summary>
    public IReadOnlyList<int> Comparable() => Comparable(slots);

    public static IReadOnlyList<int> Comparable(Build.LoadSavePanel slots) =>
        [.. slots.saveBuildTileUis.Select(static t => t.build).Where(static b => b is { Locked: false, Name.Length: > 0 }).Select(static b => b!.Index)];

    /// <summary>Opens on the first two saved slots; with fewer than two there is nothing to compare.</summary>
    public void Open()
    {
        var comparable = Comparable();
        if (comparable.Count < 2)
            return;
        GameObject.SetActive(true);
        slotsRow?.SetActive(false);
        Show(0, comparable[0]);
        Show(1, comparable[1]);
    }

    public void Close() => GameObject.SetActive(false);

    /// <summary>Moves one side (0 left, 1 right) to the next or previous saved slot, passing over the other side's.</summary>
    public void Step(int side, int direction)
    {
        var comparable = Comparable();
        if (comparable.Count < 2 || _shown[side] < 0)
            return;
        var at = Math.Max(0, IndexOf(comparable, _shown[side]));
        do
            at = (at + direction + comparable.Count) % comparable.Count;
        while (comparable[at] == _shown[1 - side]);
        Show(side, comparable[at]);
    }

    /// <summary>A fresh preview of the slot, so it wears and measures what is stored now.</summary>
    private void Show(int side, int slot)
    {
        Drop(side);
        var build = slots.saveBuildTileUis[slot].build!;
        var follower = slots.MakePreview(build);
        follower.target = previews[side];
        follower.Active = true;
        _followers[side] = follower;
        _shown[side] = slot;
        names[side].Value = build.Name;
        if (ranges[side] is { } range)
            range.Value = RangeLine(BuildBest.Get(slots.GunId, slot));
        ShowStats();
    }

    private void ShowStats()
    {
        if (StatsOf(0) is not { } left || StatsOf(1) is not { } right)
            return;
        for (var i = 0; i < BuildStatsPanel.Shown.Length; i++)
        {
            var type = BuildStatsPanel.Shown[i];
            var a = Math.Clamp(left[type].value, 0f, Stat.DEF_MAX_VALUE);
            var b = Math.Clamp(right[type].value, 0f, Stat.DEF_MAX_VALUE);
            Row(0, i, type, a, b);
            Row(1, i, type, b, a);
        }
    }

    /// <summary>One side's bar and value of a stat; the higher of the two is the better and carries its lead.</summary>
    private void Row(int side, int row, StatsType type, float mine, float theirs)
    {
        bars[side][row].AnchorMax = bars[side][row].AnchorMax with { X = mine / Stat.DEF_MAX_VALUE };
        bars[side][row].GetComponent<Image>()!.Color = mine > theirs ? better : level;
        var text = BuildStatsPanel.Format(type, mine);
        var lead = MathF.Round(mine - theirs);
        if (lead > 0f)
            text = "<color=#5fd37aff>+" + lead.ToString(CultureInfo.InvariantCulture) + "</color>  " + text;
        values[side][row].Value = text;
    }

    /// <summary>Closing the slots closes the comparison too: its previews go with it.</summary>
    protected override void OnDisable()
    {
        for (var side = 0; side < 2; side++)
        {
            Drop(side);
            _shown[side] = -1;
        }

        slotsRow?.SetActive(true);
    }

    /// <summary>The build's best stage on the range, in a line.</summary>
    public static string RangeLine(BuildBest? best) => best is null
        ? "Not on the range yet"
        : (best.result.won ? "Range: stage " + best.level.ToString(CultureInfo.InvariantCulture) + " won" : "Range: stage " + best.level.ToString(CultureInfo.InvariantCulture) + " not won")
            + "  \u00b7  " + best.result.score.ToString(CultureInfo.InvariantCulture) + " pts  \u00b7  "
            + MathF.Round(best.result.Accuracy * 100f).ToString(CultureInfo.InvariantCulture) + "% hits";

    private StatGroup? StatsOf(int side) => (_followers[side]?.refreshable as Gun)?.Builder?.Stats;

    private void Drop(int side)
    {
        if (_followers[side] is { } follower && follower)
            Destroy(follower.GameObject);
        _followers[side] = null;
    }

    private static int IndexOf(IReadOnlyList<int> list, int value)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == value)
                return i;
        }

        return -1;
    }
}
