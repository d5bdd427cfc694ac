using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>Picks the gun's provider: a gun with several magazines or tubes keeps exactly one of them active.</summary>
public class BulletProviderHolder : Behaviour
{
    internal BulletProvider[] _bulletProvider = [];

    /// <summary>The first authored provider whose object is active; null when none is.</summary>
    public BulletProvider? bulletProvider
    {
        get
        {
            foreach (var provider in _bulletProvider)
            {
                if (provider != null && provider.GameObject.ActiveSelf)
                    return provider;
            }

            return null;
        }
    }
}
