namespace Armorer.Game.Frame;

/// <summary>
/// Set-up that may span frames. Whoever calls <see cref="Init"/> waits, frame by frame, until
/// <see cref="Initialized"/> is true before going on; components never rely on creation order.
/// </summary>
public interface IInitializable
{
    bool Initialized { get; }

    void Init();
}

/// <summary>The same handshake for set-up that needs one value.</summary>
public interface IInitializable<in T>
{
    bool Initialized { get; }

    void Init(T t);
}
