using Armorer.Engine;
using Armorer.Game.Build.Database;

namespace Armorer.Game.Frame;

public static class ExtensionsUtils
{
    /// <summary>Names of the transform and all its ancestors joined with "/", root first.</summary>
    public static string GetFullPath(this Transform transform) => transform.GetPath();

    /// <summary>
    /// The save tree of an object: its name, own active flag, the save parts the catalogue's
    /// factories make for it, and its children. Objects named in <paramref name="ignore"/> (any
    /// letter case) are left out with their subtree.
    /// </summary>
    public static SaveGameObject? ToSave(this GameObject gameObject, SaveGameObject? parent, string[]? ignore)
    {
        if (ignore is not null)
        {
            foreach (var name in ignore)
            {
                if (string.Equals(name, gameObject.Name, StringComparison.OrdinalIgnoreCase))
                    return null;
            }
        }

        var node = new SaveGameObject(gameObject.Name, gameObject.ActiveSelf, parent);
        foreach (var factory in ResourceManager.savePartFactories)
        {
            var part = factory.Create(gameObject);
            if (part is not null)
                node.saveParts.Add(part);
        }

        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject.ToSave(node, ignore);
            if (child is not null)
                node.childs.Add(child);
        }

        return node;
    }

    public static void ForEach<T>(this IEnumerable<T> sequence, Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        foreach (var item in sequence)
            action(item);
    }

    /// <summary>
    /// Index of the first element with the smallest value; 0 for an empty sequence. The running
    /// minimum starts at the largest finite float, so elements at that value are never chosen.
    /// </summary>
    public static int FindMinIndex<T>(this IEnumerable<T> sequence, Func<T, float> selector)
    {
        FindMinCore(sequence, selector, out var index, out _);
        return index;
    }

    /// <summary>The element <see cref="FindMinIndex{T}"/> picks, or none when no element was chosen.</summary>
    public static T? FindMin<T>(this IEnumerable<T> sequence, Func<T, float> selector)
    {
        FindMinCore(sequence, selector, out _, out var element);
        return element;
    }

    private static void FindMinCore<T>(IEnumerable<T> sequence, Func<T, float> selector, out int index, out T? element)
    {
        index = 0;
        element = default;
        var min = float.MaxValue;
        var i = 0;
        foreach (var item in sequence)
        {
            var value = selector(item);
            if (value < min)
            {
                min = value;
                index = i;
                element = item;
            }

            i++;
        }
    }
}
