namespace Armorer.Engine.UI;

/// <summary>Finds and calls event handlers on objects. Handlers are enabled behaviours implementing the handler interface.</summary>
public static class ExecuteEvents
{
    /// <summary>The object itself or its nearest parent with an enabled handler of this kind.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? go) where T : class
    {
        for (var t = go?.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.GameObject))
                return t.GameObject;
        }

        return null;
    }

    /// <summary>Calls every enabled handler of this kind on the object; false when it has none.</summary>
    public static bool Execute<T>(GameObject? go, PointerEventData? data, Action<T, PointerEventData?> call) where T : class
    {
        if (go is null || !go.ActiveInHierarchy)
            return false;
        var any = false;
        var comps = go.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T handler || !IsLive(comps[i]))
                continue;
            any = true;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                // One failing handler must not leave the pointer half-processed.
                go.World.ReportError(e);
            }
        }

        return any;
    }

    /// <summary>Calls the handlers on the object or its nearest parent that has them, and returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData?> call) where T : class
    {
        var target = GetEventHandler<T>(go);
        Execute(target, data, call);
        return target;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        if (!go.ActiveInHierarchy)
            return false;
        var comps = go.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is T && IsLive(comps[i]))
                return true;
        }

        return false;
    }

    private static bool IsLive(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);
}
