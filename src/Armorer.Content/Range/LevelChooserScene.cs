/*
 * Registers a builder for the level chooser scene, which sets up the backdrop and then a canvas
 * with a title, a back button and a panel for the tiles. UIManagerForLevelChooser is where the
 * parts meet: it receives the panel, the grid and the Tile method. Tile makes one blank tile and
 * wires its parts into a LevelUITileScript; no level data is read here, so its texts start empty.
 */
using System.Numerics;
using Armorer.Content.Menus;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Frame;
using Armorer.Game.Range;
using Armorer.Game.Styling;

namespace Armorer.Content.Range;

/// <summary>
/// The "1 LevelChooser" scene: the range levels of the player's gun as a grid of tiles over the
/// workshop, each with its number, stars and best play, or a lock until the level before is cleared.
/// </summary>
public static class LevelChooserScene
{
    public const string Name = GameManager.LEVEL_CHOOSER;

    private static readonly Vector2 TileSize = new(250f, 170f);

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    private static void Build()
    {
        MenuStage.Build(new Vector3(0f, 1.15f, -2.3f), new Vector3(0f, 1.05f, 0f), 40f);
        var canvas = UIBuilder.Canvas("Level Chooser Canvas");
        var root = canvas.Transform;
        // Added before the widgets because the back button's handler is a method of this
        // component.
        var ui = canvas.GameObject.AddComponent<UIManagerForLevelChooser>();
        Themed.Button(root, "BackButton", "Back", Theme.Secondary, UIBuilder.TopLeft, new Vector2(Theme.Margin, -20f), new Vector2(130f, Theme.ButtonHeight), ui.OnClickBack);
        Themed.Label(root, "Choose a stage", Theme.Heading, UIBuilder.Top, new Vector2(0f, -26f), new Vector2(500f, 44f));
        // Sized for three columns and two rows with a gap between tiles and at both edges, so six
        // tiles fit, one for each step of the ladder in RangeLevels. A longer ladder needs a
        // larger panel.
        var panel = Themed.Panel(root, "LevelPanel", Theme.Card, UIBuilder.Centre, new Vector2(0f, -30f), new Vector2((3 * TileSize.X) + (4 * Theme.GroupSpacing), (2 * TileSize.Y) + (3 * Theme.GroupSpacing)));
        var grid = UIBuilder.Stretched(panel.Transform, "Tiles", Theme.GroupSpacing);
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = TileSize;
        layout.Spacing = new Vector2(Theme.GroupSpacing, Theme.GroupSpacing);
        ui.LevelPanel = panel.GameObject;
        ui._tiles = grid;
        // Passed as a method, not called, so no tile exists when this builder ends.
        ui._tileTemplate = Tile;
    }

    private static LevelUITileScript Tile(Transform parent)
    {
        var button = Themed.Button(parent, "LevelTile", string.Empty, Theme.Secondary, TileSize);
        var tile = button.GameObject.AddComponent<LevelUITileScript>();
        tile.btn = button;
        tile.lvlTxt = Themed.Label(button.Transform, string.Empty, Theme.Heading, UIBuilder.Top, new Vector2(0f, -22f), new Vector2(TileSize.X - 20f, 36f));
        tile.goalTxt = Themed.Label(button.Transform, string.Empty, Theme.CaptionText with { Alignment = TextAnchor.MiddleCenter }, UIBuilder.Top, new Vector2(0f, -60f), new Vector2(TileSize.X - 20f, 24f));
        var stars = Themed.Row(button.Transform, "Stars", UIBuilder.Centre, new Vector2(0f, -8f), 24f, 10f);
        tile.stars = [Star(stars), Star(stars), Star(stars)];
        var footer = UIBuilder.Panel(button.Transform, "Best", UIBuilder.Bottom, new Vector2(0f, 12f), new Vector2(TileSize.X - 24f, 36f), new Color(0f, 0f, 0f, 0.3f), Theme.SmallRadius);
        // The footer lies over the button, so it must not take the taps meant for it.
        footer.RaycastTarget = false;
        tile.bottomHeader = footer.GameObject;
        tile.ScoreTextCorner = Themed.Label(footer.Transform, string.Empty, Theme.CaptionText with { Alignment = TextAnchor.MiddleCenter });
        // As large as the tile, so it covers all of it. Nothing here hides it: a new tile has its
        // stars, footer and lock all active.
        var locked = UIBuilder.Element(button.Transform, "Lock", UIBuilder.Centre, Vector2.Zero, new Vector2(TileSize.X, TileSize.Y));
        Themed.Label(locked, "LOCKED", Theme.Heading with { Color = Theme.Locked });
        Themed.Label(locked, "Clear the stage before", Theme.CaptionText with { Alignment = TextAnchor.MiddleCenter }, UIBuilder.Bottom, new Vector2(0f, 18f), new Vector2(TileSize.X - 20f, 26f));
        tile.lockImage = locked.GameObject;
        return tile;
    }

    private static Image Star(Transform row)
    {
        var star = UIBuilder.Panel(row, "Star", UIBuilder.TopLeft, Vector2.Zero, new Vector2(22f, 22f), Theme.Coin, 5f);
        // A 22-unit square turned by 45 degrees becomes a diamond about 31 units from tip to tip,
        // just inside the 32-unit step made by its width and the row's gap of 10.
        star.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        star.RaycastTarget = false;
        return star;
    }
}
