using Armorer.Engine;

namespace Armorer.Game.Frame;

/// <summary>The lazy creation, under a lock, of a run-wide component that lives on its own object.</summary>
internal static class RunWideInstance
{
    /// <summary>
    /// The current instance, or a new one on a new object named <paramref name="name"/>. Awake
    /// waits while a scene is being built, so the new component is claimed here when nothing
    /// claimed it on creation.
    /// </summary>
    public static T Get<T>(Func<T?> current, object lockObj, string name, Action<T> claim) where T : Behaviour, new()
    {
        if (current() == null)
        {
            lock (lockObj)
            {
                if (current() == null)
                {
                    var created = new GameObject(name).AddComponent<T>();
                    if (current() == null)
                        claim(created);
                }
            }
        }

        return current()!;
    }

    /// <summary>On waking: the first instance claims the place; a later one destroys its own object.</summary>
    public static void Awake<T>(T self, T? current, Action claim) where T : Behaviour
    {
        if (current == null)
            claim();
        else if (current != self)
            EngineObject.Destroy(self.GameObject);
    }
}
