using System.Runtime.CompilerServices;

namespace Armorer.Engine.Raylib;

/// <summary>Small stable numbers for materials, so draws can be sorted and grouped by material without touching the engine type.</summary>
internal static class MaterialIds
{
    private static readonly ConditionalWeakTable<Material, Box> s_ids = new();
    private static int s_next;

    public static int Of(Material m)
    {
        if (s_ids.TryGetValue(m, out var box))
            return box.Id;
        box = new Box(++s_next);
        s_ids.Add(m, box);
        return box.Id;
    }

    private sealed record Box(int Id);
}
