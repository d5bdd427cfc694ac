/*
 * Lays out the playing screen and wires it to a GamePlayPanel. Build creates the panel component
 * first, then makes each widget and stores the ones that change during play in the panel's fields,
 * while the upgrade and reward buttons call back into that same panel. BoostCard makes one boost
 * button and fills in its BoostButton. The scene builder passes the gun names in and gives the
 * finished panel to the UIManager.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Frame;
using Armorer.Game.Rattleshot;
using Armorer.Game.Rattleshot.Game;
using Armorer.Game.Rattleshot.Model;
using Armorer.Game.Styling;

namespace Armorer.Content.Minigame;

/// <summary>
/// The playing screen at the 1280x720 reference: the way back to the menu and the balances top left, the target's health top centre,
/// the upgrade and reward buttons top right, a magazine row per gun bottom left and the two boosts
/// bottom right. Drops land in the open middle, between the guns and the target.
/// </summary>
internal static class RattleshotHud
{
    /// <summary>
    /// Offsets from the screen centre, at most 170 across and 150 up or down. Each becomes an empty
    /// element under the drops layer, so adding an entry here is enough to add a spawn point.
    /// </summary>
    private static readonly Vector2[] DropPoints =
        [new(-170f, 40f), new(-40f, 150f), new(90f, 20f), new(-120f, -110f), new(40f, -90f), new(170f, 130f)];

    public static GamePlayPanel Build(Transform canvas, IReadOnlyList<string> gunNames)
    {
        var root = UIBuilder.Stretched(canvas, "GamePlayPanel");
        var panel = root.GameObject.AddComponent<GamePlayPanel>();

        // The top left row is placed by hand with gaps of 12: the button is 100 wide, so the coins
        // start at 112; they are 160 wide, so the diamonds start at 284. Changing one width means
        // moving what follows.
        Themed.Button(root, "BackButton", "Back", Theme.Secondary, UIBuilder.TopLeft, new Vector2(Theme.Margin, -22f), new Vector2(100f, Theme.ButtonHeight), static () => SceneLoader.LoadScene(GameManager.MAIN, GameManager.LOADING));
        var coins = Themed.Panel(root, "Coins", Theme.Card, UIBuilder.TopLeft, new Vector2(Theme.Margin + 112f, -20f), new Vector2(160f, 60f));
        panel._coinTxt = Themed.Amount(coins.Transform, "CoinAmount", ThemeIcons.Coin, "0", UIBuilder.Left, new Vector2(14f, 0f));
        var diamonds = Themed.Panel(root, "Diamonds", Theme.Card, UIBuilder.TopLeft, new Vector2(Theme.Margin + 284f, -20f), new Vector2(130f, 60f));
        panel._diamondTxt = Themed.Amount(diamonds.Transform, "DiamondAmount", ThemeIcons.Diamond, "0", UIBuilder.Left, new Vector2(14f, 0f));

        var health = Themed.Panel(root, "TargetHealth", Theme.Card, UIBuilder.Top, new Vector2(0f, -20f), new Vector2(360f, 76f));
        Themed.Label(health.Transform, "TARGET", new TextStyle(Theme.CaptionSize, Theme.Caption, TextAnchor.MiddleLeft), UIBuilder.TopLeft, new Vector2(18f, -8f), new Vector2(200f, 26f));
        var level = Themed.Label(health.Transform, "Lv 1", new TextStyle(Theme.CaptionSize, Theme.Accent, TextAnchor.MiddleRight), UIBuilder.TopRight, new Vector2(-18f, -8f), new Vector2(120f, 26f));
        // The level text is handed to a component on the health card and not to the panel, which
        // only holds the slider.
        health.GameObject.AddComponent<TargetLevelLabel>()._text = level;
        // 324 is the card's 360 less 18 on each side, in line with the captions above.
        panel._targetSlider = RattleshotBars.Bar(health.Transform, "Health", UIBuilder.Bottom, new Vector2(0f, 12f), new Vector2(324f, 24f), new Color(0.9f, 0.28f, 0.24f));

        // The handlers are methods of the panel made above, which is why the component has to
        // exist before these buttons.
        Themed.Button(root, "Upgrades", "Upgrades", Theme.Primary, UIBuilder.TopRight, new Vector2(-Theme.Margin, -22f), new Vector2(170f, Theme.ButtonHeight), panel.OnClickUpgrade);
        // Offsets grow leftwards from the right edge: 170 for the upgrade button plus a gap of 12
        // gives 182.
        Themed.Button(root, "Rewards", "Rewards", Theme.Secondary, UIBuilder.TopRight, new Vector2(-Theme.Margin - 182f, -22f), new Vector2(150f, Theme.ButtonHeight), panel.OnClickReward);

        // Made once and shared by the magazine rows.
        var bulletIcon = RattleshotWidgets.BulletIcon();
        for (var i = 0; i < gunNames.Count; i++)
        {
            // Counts up from the bottom, so the first gun gets the highest row. With two guns, the
            // first sits 84 above the margin and the second on it; cards 74 high leave a gap of
            // 10.
            var card = Themed.Panel(root, "Magazine" + (i + 1), Theme.Card, UIBuilder.BottomLeft, new Vector2(Theme.Margin, Theme.Margin + (gunNames.Count - 1 - i) * 84f), new Vector2(330f, 74f));
            Themed.Label(card.Transform, gunNames[i].ToUpperInvariant(), new TextStyle(Theme.CaptionSize, Theme.Caption, TextAnchor.MiddleLeft), UIBuilder.TopLeft, new Vector2(16f, -6f), new Vector2(300f, 24f));
            var row = UIBuilder.Element(card.Transform, "Rounds", UIBuilder.BottomLeft, new Vector2(16f, 10f), new Vector2(300f, 30f));
            row.GameObject.AddComponent<HorizontalLayoutGroup>().Spacing = 6f;
            var bullets = row.GameObject.AddComponent<BulletPanel>();
            bullets._bulletIcon = bulletIcon;
            // Panels are added in the order of the gun names, so a panel's index is its gun's
            // index in that list.
            panel._bulletPanels.Add(bullets);
        }

        panel._dmgRateBoostBtn = BoostCard(root, "DamageBoost", "DAMAGE", new Vector2(-Theme.Margin, Theme.Margin));
        // The second card is shifted by its neighbour's width of 194 plus a gap of 12.
        panel._fireRateBoostBtn = BoostCard(root, "FireRateBoost", "FIRE RATE", new Vector2(-Theme.Margin - 206f, Theme.Margin));

        Themed.Label(root, "Tap anywhere to shoot", new TextStyle(Theme.BodySize, new Color(1f, 1f, 1f, 0.85f)), UIBuilder.Bottom, new Vector2(-20f, 40f), new Vector2(300f, 30f));

        var drops = UIBuilder.Stretched(root, "Drops");
        // The drops layer is both the panel's container for drops and the parent of the spawn
        // points, so they share one coordinate space.
        panel._rewardContentPanel = drops;
        for (var i = 0; i < DropPoints.Length; i++)
            panel._rewardSpawnPoints.Add(UIBuilder.Element(drops, "DropPoint" + (i + 1), UIBuilder.Centre, DropPoints[i], Vector2.Zero));
        panel._coinDropItem = RattleshotWidgets.Drop(CurrencyType.Coin);
        panel._diamondDropItem = RattleshotWidgets.Drop(CurrencyType.Diamond);
        panel._reloadSlider = RattleshotWidgets.ReloadBar();
        return panel;
    }

    /// <summary>A boost: its name and level, its price in diamonds, and a countdown over it while it runs.</summary>
    private static BoostButton BoostCard(Transform parent, string name, string title, Vector2 offset)
    {
        // The whole card is the button. Its own caption stays empty because the title, level and
        // price are separate labels laid over it.
        var button = Themed.Button(parent, name, string.Empty, Theme.Secondary, UIBuilder.BottomRight, offset, new Vector2(194f, 140f));
        var card = button.Transform;
        Themed.Label(card, title, new TextStyle(Theme.BodySize, Theme.Text), UIBuilder.Top, new Vector2(0f, -14f), new Vector2(180f, 30f));
        var level = Themed.Label(card, "Lv 1", new TextStyle(Theme.CaptionSize, Theme.Accent), UIBuilder.Top, new Vector2(0f, -44f), new Vector2(180f, 24f));
        var price = UIBuilder.Panel(card, "Price", UIBuilder.Bottom, new Vector2(0f, 12f), new Vector2(150f, 44f), Theme.Accent, Theme.Radius);
        // Taken out of pointer hits so that a tap on the price still reaches the card's button.
        price.RaycastTarget = false;
        var icon = UIBuilder.Element(price.Transform, "Icon", UIBuilder.Left, new Vector2(14f, 0f), new Vector2(30f)).GameObject.AddComponent<Image>();
        icon.Sprite = ThemeIcons.Diamond;
        icon.RaycastTarget = false;
        var priceText = Themed.Label(price.Transform, "0", new TextStyle(Theme.HeadingSize, Theme.TextOnAccent), UIBuilder.Right, new Vector2(-14f, 0f), new Vector2(90f, 40f));
        // The countdown covers the card while the boost runs: its backing and its figure on one object, shown together.
        var countdown = UIBuilder.Panel(card, "Timer", UIBuilder.Centre, Vector2.Zero, new Vector2(194f, 140f), Theme.AccentDark, Theme.Radius);
        // The countdown is as large as the card, so it too must let taps through to the button
        // beneath.
        countdown.RaycastTarget = false;
        // The text shares the backing's object, and the "BOOSTED" label is its child, so switching
        // that object on or off affects all three.
        var timer = countdown.GameObject.AddComponent<Text>();
        timer.Value = "0s";
        timer.FontSize = Theme.ReadoutSize;
        timer.Alignment = TextAnchor.MiddleCenter;
        timer.Color = Theme.Text;
        timer.RaycastTarget = false;
        Themed.Label(countdown.Transform, "BOOSTED", new TextStyle(Theme.CaptionSize, Theme.Text), UIBuilder.Top, new Vector2(0f, -14f), new Vector2(180f, 24f));

        var boost = button.GameObject.AddComponent<BoostButton>();
        boost._lvlTxt = level;
        boost._priceTxt = priceText;
        boost._timerTxt = timer;
        return boost;
    }
}
