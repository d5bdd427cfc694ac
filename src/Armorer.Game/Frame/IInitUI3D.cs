namespace Armorer.Game.Frame;

/// <summary>A 3D panel fed one value and a callback.</summary>
public interface IInitUI3D<in T>
{
    void Init(T tile, Action callback);
}
