/*
 * Tracks one copy whose owner stays alive and one whose owner is dropped, forces a collection,
 * then sweeps and counts the releases of each.
 */
using System.Runtime.CompilerServices;
using Armorer.Engine.Raylib;

namespace Armorer.WindowTests;

/// <summary>GPU copies go once their engine owners are collected, and not before.</summary>
public sealed class GpuGarbageTests
{
    [Fact]
    public void Copies_of_collected_owners_are_released_once()
    {
        var kept = new object();
        var keptCopy = new Copy();
        GpuGarbage.Track(kept, keptCopy);
        var droppedCopy = TrackDropped();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        GpuGarbage.Sweep();
        // The second sweep must find nothing left to do for the dropped copy, or its count would
        // reach 2.
        GpuGarbage.Sweep();

        Assert.Equal(1, droppedCopy.Releases);
        Assert.Equal(0, keptCopy.Releases);
        // Without this the runtime could treat the owner as dead after its last use above and
        // collect it early.
        GC.KeepAlive(kept);
    }

    /// <summary>
    /// Inlined, the owner might stay referenced from the test's own frame and survive the
    /// collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Copy TrackDropped()
    {
        var copy = new Copy();
        GpuGarbage.Track(new object(), copy);
        return copy;
    }

    private sealed class Copy : IGpuResource
    {
        public int Releases { get; private set; }

        public void Release() => Releases++;
    }
}
