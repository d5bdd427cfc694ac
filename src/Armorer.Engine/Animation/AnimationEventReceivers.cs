using System.Collections.Concurrent;
using System.Reflection;

namespace Armorer.Engine;

/// <summary>
/// Finds and calls the methods that clip events name, on the behaviours of the animated object.
/// Lookups are cached per behaviour type and name, since content fires the same events all game.
/// </summary>
internal static class AnimationEventReceivers
{
    private static readonly ConcurrentDictionary<(Type, string), Receiver?> s_receivers = new();

    /// <summary>Calls the event on every behaviour of <paramref name="target"/> that has a receiver; false when none has.</summary>
    public static bool Send(GameObject target, AnimationEvent e)
    {
        var received = false;
        var comps = target.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.IsDestroyed)
                continue;
            var r = s_receivers.GetOrAdd((b.GetType(), e.FunctionName), static key => Find(key.Item1, key.Item2));
            if (r is null)
                continue;
            received = true;
            var args = r.Argument is null ? null : new[] { Argument(r.Argument, e) };
            try
            {
                r.Method.Invoke(b, args);
            }
            catch (TargetInvocationException ex) when (ex.InnerException is not null)
            {
                target.World.ReportError(ex.InnerException);
            }

            if (target.IsDestroyed)
                break;
        }

        return received;
    }

    private static object Argument(Type t, AnimationEvent e)
    {
        if (t == typeof(string))
            return e.StringParameter;
        if (t == typeof(float))
            return e.FloatParameter;
        return e.IntParameter;
    }

    private static Receiver? Find(Type type, string name)
    {
        // Receivers are often private, and private methods of base classes are only seen declared-only.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.ContainsGenericParameters)
                    continue;
                var ps = m.GetParameters();
                if (ps.Length == 0)
                    return new Receiver(m, null);
                if (ps.Length == 1 && IsArgumentType(ps[0].ParameterType))
                    return new Receiver(m, ps[0].ParameterType);
            }
        }

        return null;
    }

    private static bool IsArgumentType(Type t) => t == typeof(string) || t == typeof(float) || t == typeof(int);

    private sealed record Receiver(MethodInfo Method, Type? Argument);
}
