namespace Armorer.Engine.UI;

/// <summary>Preferred sizes of elements, as layout groups and size fitters read them.</summary>
public static class LayoutUtility
{
    /// <summary>
    /// A layout element's preferred width when set, else a layout group's total, else a text's
    /// unwrapped width, else the element's current width.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect)
    {
        var comps = rect.GameObject.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is LayoutElement { IsActiveAndEnabled: true, PreferredWidth: >= 0f } le)
                return le.PreferredWidth;
        }

        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is LayoutGroup { IsActiveAndEnabled: true } group)
                return group.PreferredWidth(rect);
        }

        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Text { IsActiveAndEnabled: true } text)
                return text.PreferredWidth;
        }

        return rect.Size.X;
    }

    /// <summary>A layout element's preferred height when set, else a layout group's total, else the current height.</summary>
    public static float GetPreferredHeight(RectTransform rect)
    {
        var comps = rect.GameObject.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is LayoutElement { IsActiveAndEnabled: true, PreferredHeight: >= 0f } le)
                return le.PreferredHeight;
        }

        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is LayoutGroup { IsActiveAndEnabled: true } group)
                return group.PreferredHeight(rect);
        }

        return rect.Size.Y;
    }

    /// <summary>How many children of <paramref name="rect"/> a layout group places.</summary>
    internal static int CountParticipants(RectTransform rect)
    {
        var count = 0;
        var children = rect.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child && TakesPart(child))
                count++;
        }

        return count;
    }

    /// <summary>Whether a layout group places this child: active, and not marked to be ignored.</summary>
    internal static bool TakesPart(RectTransform child)
    {
        if (!child.GameObject.ActiveSelf)
            return false;
        var comps = child.GameObject.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is LayoutElement { IsActiveAndEnabled: true, IgnoreLayout: true })
                return false;
        }

        return true;
    }
}
