namespace Armorer.Engine;

public enum ShadingModel
{
    /// <summary>Colour (and texture) lit by the directional light and ambient.</summary>
    Lit,
    Unlit,
    /// <summary>Lit; the pattern map's black, red, green and blue channels mix four tints.</summary>
    Camouflage,

    /// <summary>
    /// A see-through shell: no lights, brighter and more opaque (<see cref="Material.EdgeOpacity"/>)
    /// where it turns edge-on to the eye; faces turned away are shaded as seen from inside.
    /// </summary>
    XRay,
}

/// <summary>
/// Surface description. Named colour and texture properties follow the game's shader property
/// names (for example "_CamoRedTint"); the backend reads the ones its shading model knows.
/// </summary>
public sealed class Material
{
    public const string CamoBlackTint = "_CamoBlackTint";
    public const string CamoRedTint = "_CamoRedTint";
    public const string CamoGreenTint = "_CamoGreenTint";
    public const string CamoBlueTint = "_CamoBlueTint";
    public const string CamoPatternMap = "_CamoPatternMap";

    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public Material(string name, ShadingModel shading = ShadingModel.Lit)
    {
        Name = name;
        Shading = shading;
    }

    /// <summary>Copies every property of another material.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Shading = source.Shading;
        Color = source.Color;
        MainTexture = source.MainTexture;
        Transparent = source.Transparent;
        BackFaces = source.BackFaces;
        EdgeOpacity = source.EdgeOpacity;
        Metallic = source.Metallic;
        Smoothness = source.Smoothness;
        foreach (var kv in source._colors)
            _colors[kv.Key] = kv.Value;
        foreach (var kv in source._textures)
            _textures[kv.Key] = kv.Value;
        foreach (var kv in source._floats)
            _floats[kv.Key] = kv.Value;
    }

    public string Name { get; set; }

    public ShadingModel Shading { get; set; }

    public Color Color { get; set; } = Color.White;

    public Texture? MainTexture { get; set; }

    /// <summary>Drawn after opaque geometry with alpha blending.</summary>
    public bool Transparent { get; set; }

    /// <summary>
    /// Transparent only: the faces turned away are drawn too, before the ones turned to the eye, so
    /// a see-through shell shows its far wall behind its near one.
    /// </summary>
    public bool BackFaces { get; set; }

    /// <summary>0..1, <see cref="ShadingModel.XRay"/> only: how much more opaque the surface grows where it turns edge-on to the eye, so a see-through shell keeps its outline.</summary>
    public float EdgeOpacity { get; set; }

    /// <summary>0..1; raises specular strength and darkens diffuse.</summary>
    public float Metallic { get; set; }

    /// <summary>0..1; tightens the specular highlight.</summary>
    public float Smoothness { get; set; } = 0.3f;

    public bool HasProperty(string name) => _colors.ContainsKey(name) || _textures.ContainsKey(name) || _floats.ContainsKey(name);

    public Color GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : Color.White;

    public void SetColor(string name, Color value) => _colors[name] = value;

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? value) => _textures[name] = value;

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => _floats[name] = value;
}
