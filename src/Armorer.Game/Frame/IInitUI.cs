namespace Armorer.Game.Frame;

/// <summary>A tile view fed one value and told whom to call when it is clicked.</summary>
public interface IInitUI<T> : IVestaObject
{
    T tile { get; }

    void Init(T t, Action<T> clicked);
}
