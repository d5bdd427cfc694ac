namespace Armorer.Engine.Raylib;

/// <summary>
/// GPU copies of engine meshes and textures whose owners are gone. Scenes build their meshes
/// afresh on every load, so without this each load would leave its buffers on the GPU.
/// </summary>
internal static class GpuGarbage
{
    /// <summary>Frames between sweeps; an owner may sit unreachable this long before its copy goes.</summary>
    public const int SweepInterval = 600;

    private static readonly List<(WeakReference<object> Owner, IGpuResource Resource)> s_tracked = [];

    public static void Track(object owner, IGpuResource resource) => s_tracked.Add((new WeakReference<object>(owner), resource));

    /// <summary>Releases the copies of collected owners.</summary>
    public static void Sweep()
    {
        for (var i = s_tracked.Count - 1; i >= 0; i--)
        {
            if (s_tracked[i].Owner.TryGetTarget(out _))
                continue;
            s_tracked[i].Resource.Release();
            s_tracked.RemoveAt(i);
        }
    }
}

/// <summary>Something uploaded to the GPU that can be let go.</summary>
internal interface IGpuResource
{
    void Release();
}
