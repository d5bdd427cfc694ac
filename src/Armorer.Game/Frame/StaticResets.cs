using System.Reflection;
using Armorer.Engine;

namespace Armorer.Game.Frame;

/// <summary>
/// The one way the game's statics start clean in every world: an assembly registers its types
/// once, and every field they mark <see cref="ResetPerWorldAttribute"/> is reset whenever a world
/// is created.
/// </summary>
public static class StaticResets
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [SharedCache]
    private static readonly List<FieldInfo> s_registered = [];

    /// <summary>Every field reset so far, over all registered assemblies.</summary>
    public static IReadOnlyList<FieldInfo> Registered
    {
        get
        {
            lock (s_registered)
                return [.. s_registered];
        }
    }

    /// <summary>Resets the marked fields of every non-generic type of the assembly.</summary>
    public static void Register(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (!type.IsGenericTypeDefinition)
                Register(type);
        }
    }

    /// <summary>
    /// Resets the marked fields of one type. A generic type registers each of its closed forms from
    /// its static constructor, since those come from whatever assembly closes it.
    /// </summary>
    public static void Register(Type type)
    {
        var fields = type.GetFields(Statics).Where(f => f.IsDefined(typeof(ResetPerWorldAttribute), false)).ToArray();
        if (fields.Length == 0)
            return;
        var resets = fields.Select(Reset).ToArray();
        lock (s_registered)
            s_registered.AddRange(fields);
        World.RegisterStaticReset(() =>
        {
            foreach (var reset in resets)
                reset();
        });
    }

    private static Action Reset(FieldInfo field)
    {
        if (!field.IsInitOnly)
        {
            var clean = field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null;
            return () => field.SetValue(null, clean);
        }

        var clear = field.FieldType.GetMethod("Clear", BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)
            ?? throw new InvalidOperationException($"{field.DeclaringType}.{field.Name} is read-only and cannot be emptied, so it cannot be reset per world.");
        return () => clear.Invoke(field.GetValue(null), null);
    }
}
