using Armorer.Content.Guns;

namespace Armorer.Launch;

/// <summary>Whether the command line's build slot is one the gun has.</summary>
public static class SlotChoice
{
    /// <summary>Null when the slot is fine (or none was asked for), else the reason and the slots there are.</summary>
    public static string? Check(string? gun, int? slot)
    {
        if (slot is not { } n)
            return null;
        var slots = GunDefinitions.All.Where(d => gun is null || d.Id == gun).Select(static d => d.BuildSlots).DefaultIfEmpty(0).Min();
        return n < slots ? null : $"--slot takes 0 to {slots - 1}{(gun is null ? " (every gun has that many)" : $" for gun '{gun}'")}, not {n}.";
    }
}
