using System.Numerics;
using Armorer.Engine.UI;

namespace Armorer.Engine.Tests.UI;

/// <summary>Small builders shared by the UI tests; the screen is the host's 1280x720, so canvas units are pixels.</summary>
internal static class UITestScene
{
    public static Canvas Canvas(CanvasRenderMode mode = CanvasRenderMode.ScreenSpaceOverlay)
    {
        var canvas = UIBuilder.Canvas("Canvas");
        canvas.RenderMode = mode;
        return canvas;
    }

    /// <summary>A carousel 400 wide and 100 high in the middle of the screen, of tiles 100 wide and 10 apart.</summary>
    public static ScrollRect Carousel(Canvas canvas, int tiles, ScrollMovementType movement = ScrollMovementType.Elastic)
    {
        var scroll = UIBuilder.Carousel(canvas.Transform, "Carousel", UIBuilder.Centre, Vector2.Zero, new Vector2(400f, 100f));
        scroll.MovementType = movement;
        for (var i = 0; i < tiles; i++)
            UIBuilder.Button(scroll.Content!, "Tile" + i, UIBuilder.TopLeft, Vector2.Zero, new Vector2(100f, 80f));
        return scroll;
    }

    /// <summary>A grid 400 by 300 in the middle of the screen, of cells 100 by 80, 10 apart: three columns.</summary>
    public static ScrollRect Grid(Canvas canvas, int tiles)
    {
        var scroll = UIBuilder.ScrollGrid(canvas.Transform, "Grid", UIBuilder.Centre, Vector2.Zero, new Vector2(400f, 300f), new Vector2(100f, 80f));
        for (var i = 0; i < tiles; i++)
            UIBuilder.Button(scroll.Content!, "Tile" + i, UIBuilder.TopLeft, Vector2.Zero, Vector2.Zero);
        return scroll;
    }

    /// <summary>Screen point of an element's centre, from the last layout pass.</summary>
    public static Vector2 CentreOf(Component c) => DrawItemOf(c).ScreenRect.Center;

    /// <summary>The first drawn graphic on the component's object, from the last layout pass.</summary>
    public static UIDrawItem DrawItemOf(Component c)
    {
        foreach (var canvas in c.GameObject.World.GetSystem<UISystem>().Canvases)
        {
            foreach (var item in canvas.DrawList)
            {
                if (item.Graphic.GameObject == c.GameObject)
                    return item;
            }
        }

        throw new InvalidOperationException(c.Name + " is not drawn.");
    }
}
