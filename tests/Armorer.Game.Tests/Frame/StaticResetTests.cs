/*
 * Guards the rule that static state in the game and content assemblies does not leak from one
 * world into the next. Statics lists the fields by reflection and CanChange keeps those that can
 * hold state, which must carry either the per-world or the shared-cache attribute. A second test
 * compares the per-world fields with what StaticResets has registered, and a third runs two worlds
 * in a row to see the values cleared.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Armorer.Content.Scenes;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Frame;

namespace Armorer.Game.Tests.Frame;

public sealed class StaticResetTests
{
    private static readonly Assembly[] s_assemblies = [typeof(GameManager).Assembly, typeof(GameScenes).Assembly];

    /// <summary>
    /// A static can change when it is writable, or read-only but holding state: a collection one can
    /// empty or a lazily built value. Read-only tables of constants (arrays, records, templates) cannot.
    /// </summary>
    private static bool CanChange(FieldInfo f)
    {
        if (f.IsLiteral)
            return false;
        if (!f.IsInitOnly)
            return true;
        // For an array the element type decides, so a read-only int[] passes as a constant table
        // while a read-only array of lists counts as state.
        var type = f.FieldType.IsArray ? f.FieldType.GetElementType()! : f.FieldType;
        // The test goes by the declared type, not by the value held: a Dictionary field counts
        // because it has a public Clear without parameters, a string field does not.
        return (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Lazy<>))
            || type.GetMethod("Clear", BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) is not null;
    }

    /// <summary>
    /// The compiler-generated filter looks at the type and not at the field, so the backing field
    /// of a static auto-property is still listed.
    /// </summary>
    private static IEnumerable<FieldInfo> Statics(Assembly assembly) =>
        from type in assembly.GetTypes()
        // Lambda caches and regular-expression code the compiler writes hold no game state.
        where !type.IsDefined(typeof(CompilerGeneratedAttribute), false) && type.Namespace?.StartsWith("Armorer", StringComparison.Ordinal) == true
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        select field;

    [Fact]
    public void Every_static_that_can_change_is_reset_per_world_or_marked_a_shared_cache()
    {
        // The names are gathered before the assertion so that one failing run reports all the
        // unmarked fields together.
        var unmarked = s_assemblies.SelectMany(Statics)
            .Where(f => CanChange(f) && !f.IsDefined(typeof(ResetPerWorldAttribute)) && !f.IsDefined(typeof(SharedCacheAttribute)))
            .Select(f => $"{f.DeclaringType}.{f.Name}")
            .ToList();

        Assert.True(unmarked.Count == 0, "not reset per world nor marked a shared cache: " + string.Join(", ", unmarked));
    }

    [Fact]
    public void Every_field_marked_per_world_is_reset_and_none_is_also_a_shared_cache()
    {
        var marked = s_assemblies.SelectMany(Statics).Where(f => f.IsDefined(typeof(ResetPerWorldAttribute))).ToList();
        // A generic type's statics exist per closed form: take the forms the game's own types close.
        var closed = s_assemblies.SelectMany(a => a.GetTypes())
            .SelectMany(t => Bases(t).Where(b => b.IsConstructedGenericType && !b.ContainsGenericParameters))
            .Distinct()
            .Where(b => marked.Any(f => f.DeclaringType == b.GetGenericTypeDefinition()))
            .ToList();
        // This has to come before Registered is read, because a closed form that nothing has
        // touched yet may not have run its static initialisation. A constructor that has already
        // run is not run again.
        foreach (var type in closed)
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        var registered = StaticResets.Registered.Select(f => (f.DeclaringType!, f.Name)).ToHashSet();

        // Without this, an empty list would let the check over the closed forms pass without
        // testing anything.
        Assert.NotEmpty(closed);
        // Fields of open generic definitions are left out here, as the registered entries belong
        // to closed forms; the next assertion covers those.
        Assert.All(marked.Where(f => !f.DeclaringType!.IsGenericTypeDefinition), f => Assert.Contains((f.DeclaringType!, f.Name), registered));
        Assert.All(closed, t => Assert.Contains(registered, r => r.Item1 == t));
        Assert.DoesNotContain(marked, f => f.IsDefined(typeof(SharedCacheAttribute)));
    }

    /// <summary>
    /// Starts at the parent, so the type itself is not returned, and ends after object. For a class
    /// A deriving from B&lt;A&gt; it gives B&lt;A&gt; and then the bases of B&lt;A&gt;.
    /// </summary>
    private static IEnumerable<Type> Bases(Type type)
    {
        for (var b = type.BaseType; b is not null; b = b.BaseType)
            yield return b;
    }

    [Fact]
    public void A_new_world_finds_the_last_world_s_counters_choices_and_singletons_cleared()
    {
        // The first world is disposed before the second is made, and the statics are deliberately
        // left set when it ends.
        using (new HeadlessHost())
        {
            GameManager.LevelManagerOnGameStarted();
            LoadTheScene.GunForRun = "3";
            new GameObject("GameManager").AddComponent<GameManager>();
            Assert.NotNull(GameManager.Instance);
        }

        using var next = new HeadlessHost();
        Assert.Equal((0, null, null), (GameManager.GameCount, LoadTheScene.GunForRun, GameManager.Instance));
    }
}
