using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>A short-lived decoration, such as a bullet hole, that removes itself.</summary>
public sealed class Effect : Behaviour
{
    internal float _lifeTime;

    protected override void Start() => Destroy(GameObject, _lifeTime);
}
