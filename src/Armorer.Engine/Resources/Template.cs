namespace Armorer.Engine;

/// <summary>
/// A named object factory. Each clone runs the factory, so clones never share state. The world
/// holds awakening back while it runs, so the factory can set authored fields after AddComponent.
/// </summary>
public sealed class Template(string name, Func<GameObject> factory)
{
    public string Name { get; } = name;

    internal GameObject Build() => factory();
}
