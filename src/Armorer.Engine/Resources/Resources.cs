/*
 * Forwards static lookups and registrations to the registry of whichever world is current at the
 * call.
 */
namespace Armorer.Engine;

/// <summary>Resource lookups on the current world.</summary>
public static class Resources
{
    public static T? Load<T>(string name) where T : class => World.Current.Resources.Load<T>(name);

    public static void Register(string name, object resource) => World.Current.Resources.Register(name, resource);
}
