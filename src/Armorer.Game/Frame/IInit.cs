namespace Armorer.Game.Frame;

/// <summary>Immediate set-up from one value; there is nothing to wait for.</summary>
public interface IInit<in T>
{
    void Init(T t);
}
