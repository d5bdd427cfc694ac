namespace Armorer.Engine;

/// <summary>What lies at a path, looked at without following a link.</summary>
public enum FileKind
{
    Missing,
    Regular,

    /// <summary>A directory, a link, a pipe, a device or a socket: nothing a store may be read from.</summary>
    Other,
}
