using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Rattleshot;
using Armorer.Game.Rattleshot.Model;
using Armorer.Game.Styling;

namespace Armorer.Content.Minigame;

/// <summary>The small interface pieces the game panel clones: a round in a magazine row, a reload bar, and the coin and diamond drops.</summary>
internal static class RattleshotWidgets
{
    public const string CoinDropName = "CoinDrop";
    public const string DiamondDropName = "DiamondDrop";

    /// <summary>Seconds a drop waits to be tapped.</summary>
    public const float DropLifetime = 5f;

    public static Template BulletIcon() => new("Round", () =>
    {
        var root = Root("Round", new Vector2(12f, 30f), UIBuilder.TopLeft);
        var image = root.GameObject.AddComponent<Image>();
        image.Color = new Color(0.93f, 0.72f, 0.3f);
        image.CornerRadius = 5f;
        image.RaycastTarget = false;
        var tip = UIBuilder.Panel(root, "Tip", UIBuilder.Top, Vector2.Zero, new Vector2(12f, 9f), new Color(0.75f, 0.45f, 0.22f), 5f);
        tip.RaycastTarget = false;
        return root.GameObject;
    });

    /// <summary>A bar that the panel puts at its gun's place on the screen; it stands above that point.</summary>
    public static Template ReloadBar() => new("ReloadBar", () =>
    {
        var root = Root("ReloadBar", new Vector2(170f, 18f), new Vector2(0.5f, -4.2f));
        var slider = RattleshotBars.Bar(root, Theme.Accent);
        slider.SetValueWithoutNotify(0f);
        Themed.Label(root, "RELOADING", new TextStyle(Theme.CaptionSize, Theme.Text), UIBuilder.Bottom, new Vector2(0f, 20f), new Vector2(170f, 22f));
        return root.GameObject;
    });

    public static Template Drop(CurrencyType currency) => new(currency == CurrencyType.Coin ? CoinDropName : DiamondDropName, () =>
    {
        var name = currency == CurrencyType.Coin ? CoinDropName : DiamondDropName;
        var root = Root(name, new Vector2(96f, 96f), UIBuilder.Centre);
        var halo = root.GameObject.AddComponent<Image>();
        halo.Color = new Color(1f, 1f, 1f, 0.22f);
        halo.CornerRadius = 48f;
        var disc = UIBuilder.Panel(root, "Disc", UIBuilder.Centre, Vector2.Zero, new Vector2(80f), new Color(0.09f, 0.1f, 0.13f, 0.85f), 40f);
        disc.RaycastTarget = false;
        var icon = UIBuilder.Element(disc.Transform, "Icon", UIBuilder.Top, new Vector2(0f, -6f), new Vector2(44f)).GameObject.AddComponent<Image>();
        icon.Sprite = currency == CurrencyType.Coin ? ThemeIcons.Coin : ThemeIcons.Diamond;
        icon.RaycastTarget = false;
        var value = Themed.Label(disc.Transform, "0", new TextStyle(Theme.BodySize, currency == CurrencyType.Coin ? Theme.Coin : Theme.Diamond), UIBuilder.Bottom, new Vector2(0f, 4f), new Vector2(80f, 28f));
        disc.GameObject.AddComponent<DropPulse>();
        var drop = root.GameObject.AddComponent<DropItemUI>();
        drop._currencyType = currency;
        drop._activeTime = DropLifetime;
        drop._valTxt = value;
        return root.GameObject;
    });

    /// <summary>The root of a cloned interface piece, placed by its parent's layout or by the code that clones it.</summary>
    public static RectTransform Root(string name, Vector2 size, Vector2 pivot)
    {
        var go = GameObject.Create<RectTransform>(name);
        go.Layer = Layers.UI;
        var rt = (RectTransform)go.Transform;
        rt.AnchorMin = UIBuilder.Centre;
        rt.AnchorMax = UIBuilder.Centre;
        rt.Pivot = pivot;
        rt.SizeDelta = size;
        return rt;
    }
}
