/*
 * Checks that a DirtyDetector reports one change and then lets go: its callback receives the
 * noticeable on the first change, after which the detector is disposed and its handler gone.
 * Noticeable is a hand-driven source whose Listeners count shows whether a handler is still
 * attached.
 */
using Armorer.Game.Build.Database;

namespace Armorer.Game.Tests.Build;

public sealed class DirtyDetectorTests
{
    private sealed class Noticeable : IDirtyNoticeable
    {
        public event Action? OnBecomeDirty;

        public bool dirty { get; private set; }

        public int Listeners => OnBecomeDirty?.GetInvocationList().Length ?? 0;

        public void Touch()
        {
            dirty = true;
            OnBecomeDirty?.Invoke();
        }

        public void Clean() => dirty = false;
    }

    [Fact]
    public void It_calls_back_once_on_the_first_change_and_lets_go()
    {
        var noticeable = new Noticeable();
        var calls = new List<IDirtyNoticeable>();
        var detector = new DirtyDetector(noticeable, calls.Add);

        noticeable.Touch();
        // With the flag cleared, the second Touch is a new clean-to-dirty change, so the single
        // recorded call proves the handler was dropped.
        noticeable.Clean();
        noticeable.Touch();

        Assert.Same(noticeable, Assert.Single(calls));
        Assert.True(detector.Disposed);
        Assert.Equal(0, noticeable.Listeners);
    }

    [Fact]
    public void Disposed_first_it_never_calls_back_even_when_the_noticeable_was_dirty_already()
    {
        var noticeable = new Noticeable();
        // A detector that called back at once for an already dirty source would break the zero
        // count below.
        noticeable.Touch();
        var calls = 0;
        var detector = new DirtyDetector(noticeable, _ => calls++);

        detector.Dispose();
        noticeable.Touch();

        Assert.Equal(0, calls);
        Assert.Equal(0, noticeable.Listeners);
    }
}
