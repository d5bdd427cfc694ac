namespace Armorer.Engine;

/// <summary>The points of an atomic write at which a crash leaves a different picture on disk.</summary>
public enum AtomicWriteStep
{
    Started,
    TemporaryCreated,
    TemporaryWritten,
    Renamed,
}
