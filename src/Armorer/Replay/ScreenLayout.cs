using System.Text.Json;
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Replay;

/// <summary>
/// The interface elements on screen that would take a touch now, from the draw lists of the last
/// laid-out frame: every object that handles presses, clicks or drags, is interactable, and is
/// the one a touch at its centre reaches (so elements under a pop-up or off screen are left out).
/// </summary>
public static class ScreenLayout
{
    private static readonly JsonSerializerOptions s_json = new() { WriteIndented = true };

    public static IReadOnlyList<ScreenElement> Collect(World world)
    {
        var rects = new Dictionary<GameObject, Rect>();
        var order = new List<GameObject>();
        var canvases = world.GetSystem<UISystem>().Canvases;
        for (var c = 0; c < canvases.Count; c++)
        {
            var items = canvases[c].DrawList;
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (!item.Graphic.RaycastTarget || !item.BlocksRaycasts || Handler(item.Graphic.GameObject) is not { } handler)
                    continue;
                var screen = item.Clipped ? item.ScreenRect.Intersect(item.ClipRect) : item.ScreenRect;
                if (rects.TryGetValue(handler, out var known))
                {
                    // The handler's own graphic is its rectangle; a child's counts only while it has none.
                    if (item.Graphic.GameObject != handler)
                        continue;
                    rects[handler] = screen;
                }
                else
                {
                    rects[handler] = screen;
                    order.Add(handler);
                }
            }
        }

        var system = world.GetSystem<EventSystem>();
        var elements = new List<ScreenElement>();
        foreach (var handler in order)
        {
            var rect = rects[handler];
            if (rect.Width <= 0f || rect.Height <= 0f || !OnScreen(rect.Center))
                continue;
            if (Handler(system.Raycast(rect.Center, out _)?.GameObject) != handler)
                continue;
            elements.Add(new ScreenElement(handler.Name, PathOf(handler), rect));
        }

        return elements;
    }

    /// <summary>
    /// The element a name or a path names, or null with the reason: a path matches whole, or by its
    /// last parts ("Tile[1]/Buy"), so a plain name matches the element of that name.
    /// </summary>
    public static ScreenElement? Find(IReadOnlyList<ScreenElement> elements, string name, out string? problem)
    {
        var matches = elements.Where(e => e.Path == name).ToList();
        if (matches.Count == 0)
            matches = [.. elements.Where(e => e.Path.EndsWith("/" + name, StringComparison.Ordinal))];
        problem = matches.Count switch
        {
            1 => null,
            0 => $"no element named '{name}' can be touched now; these can: {string.Join(", ", elements.Select(e => e.Name).Distinct())}.",
            _ => $"{matches.Count} elements are named '{name}'; name one by its path: {string.Join(", ", matches.Select(e => e.Path))}.",
        };
        return problem is null ? matches[0] : null;
    }

    public static void Write(string path, IReadOnlyList<ScreenElement> elements)
    {
        var records = elements.Select(e => new { name = e.Name, path = e.Path, x = e.Screen.X, y = e.Screen.Y, width = e.Screen.Width, height = e.Screen.Height });
        File.WriteAllText(path, JsonSerializer.Serialize(new { origin = "bottom-left, y up, pixels", elements = records }, s_json));
    }

    /// <summary>The object that would take a touch on <paramref name="go"/>: the nearest with a press, click or drag handler, when it can be used.</summary>
    private static GameObject? Handler(GameObject? go)
    {
        var handler = ExecuteEvents.GetEventHandler<IPointerDownHandler>(go)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(go)
            ?? ExecuteEvents.GetEventHandler<IBeginDragHandler>(go);
        if (handler is null)
            return null;
        return handler.GetComponent<Selectable>() is { } selectable && !selectable.IsInteractable ? null : handler;
    }

    private static bool OnScreen(System.Numerics.Vector2 p) => p.X >= 0f && p.Y >= 0f && p.X < Screen.Width && p.Y < Screen.Height;

    /// <summary>The names from the root down; a name its siblings share gets its place among them ("Tile[1]").</summary>
    private static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.Transform; t is not null; t = t.Parent)
            names.Add(t.Parent is { } parent ? Unique(t, parent) : t.GameObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    private static string Unique(Transform child, Transform parent)
    {
        var name = child.GameObject.Name;
        int index = 0, same = 0;
        foreach (var sibling in parent.Children)
        {
            if (sibling.GameObject.Name != name)
                continue;
            if (sibling == child)
                index = same;
            same++;
        }

        return same > 1 ? $"{name}[{index}]" : name;
    }
}
