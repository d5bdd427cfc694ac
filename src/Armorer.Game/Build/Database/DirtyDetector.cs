namespace Armorer.Game.Build.Database;

/// <summary>
/// Calls back once, the first time its noticeable becomes dirty, and then lets go of it.
/// Disposing it before that stops the watch.
/// </summary>
public sealed class DirtyDetector : IDisposable
{
    private readonly IDirtyNoticeable noticeable;
    private readonly Action<IDirtyNoticeable> onBecomeDirtyCallback;
    private readonly Action _onBecomeDirty;
    private bool disposed;

    public DirtyDetector(IDirtyNoticeable noticeable, Action<IDirtyNoticeable> onBecomeDirtyCallback)
    {
        this.noticeable = noticeable;
        this.onBecomeDirtyCallback = onBecomeDirtyCallback;
        _onBecomeDirty = OnBecomeDirty;
        noticeable.OnBecomeDirty += _onBecomeDirty;
    }

    public bool Disposed => disposed;

    /// <summary>
    /// Stops watching, whatever the noticeable's state: one that was dirty already when the watch
    /// began would otherwise call a disposed detector back the next time it turns dirty.
    /// </summary>
    public void Dispose()
    {
        noticeable.OnBecomeDirty -= _onBecomeDirty;
        disposed = true;
    }

    private void OnBecomeDirty()
    {
        Dispose();
        onBecomeDirtyCallback(noticeable);
    }
}
