namespace Armorer.Engine;

/// <summary>Named resources (templates, materials, textures, sprites, clips) looked up by name and type.</summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, List<object>> _byName = new(StringComparer.Ordinal);

    /// <summary>Adds a resource; one of the same name and type is replaced.</summary>
    public void Register(string name, object resource)
    {
        ArgumentNullException.ThrowIfNull(resource);
        if (!_byName.TryGetValue(name, out var list))
            _byName[name] = list = [];
        list.RemoveAll(r => r.GetType() == resource.GetType());
        list.Add(resource);
    }

    public void Register(Template template) => Register(template.Name, template);

    /// <summary>The resource of this name and type, or null when there is none.</summary>
    public T? Load<T>(string name) where T : class
    {
        if (!_byName.TryGetValue(name, out var list))
            return null;
        foreach (var r in list)
        {
            if (r is T t)
                return t;
        }

        return null;
    }

    public IEnumerable<T> All<T>() where T : class
    {
        foreach (var list in _byName.Values)
        {
            foreach (var r in list)
            {
                if (r is T t)
                    yield return t;
            }
        }
    }
}
