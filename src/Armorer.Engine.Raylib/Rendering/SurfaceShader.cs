using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Armorer.Engine.Raylib;

/// <summary>
/// One compiled variant of the surface shader (a shading model, instanced or not) with its uniform
/// locations and the raylib material that carries it into DrawMesh.
/// </summary>
internal sealed unsafe class SurfaceShader : IDisposable
{
    /// <summary>The most directional lights a surface takes; more in a scene are left out.</summary>
    public const int MaxLights = 3;

    private readonly int _lightDirections;
    private readonly int _lightColors;
    private readonly int _ambientColor;
    private readonly int _viewPosition;
    private readonly int _metallic;
    private readonly int _smoothness;
    private readonly int _edgeOpacity;
    private readonly int _camoBlack;
    private readonly int _camoRed;
    private readonly int _camoGreen;
    private readonly int _camoBlue;
    private Raylib_cs.Material _material;
    private int _boundMaterial = -1;

    public SurfaceShader(ShadingModel shading, bool instanced)
    {
        Shading = shading;
        Instanced = instanced;
        var defines = (instanced ? "#define INSTANCED\n" : string.Empty)
            + shading switch
            {
                ShadingModel.Unlit => "#define UNLIT\n",
                ShadingModel.Camouflage => "#define CAMO\n",
                ShadingModel.XRay => "#define XRAY\n",
                _ => string.Empty,
            };
        var shader = RL.LoadShaderFromMemory(ShaderSource.WithDefines(ShaderSource.Vertex, defines), ShaderSource.WithDefines(ShaderSource.Fragment, defines));
        if (!RL.IsShaderValid(shader))
            throw new InvalidOperationException($"The {shading} surface shader did not compile.");
        // raylib 5.5 feeds instance matrices to the attribute found in the model-matrix slot.
        if (instanced)
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocationAttrib(shader, "instanceTransform");
        _lightDirections = RL.GetShaderLocation(shader, "lightDirections");
        _lightColors = RL.GetShaderLocation(shader, "lightColors");
        _ambientColor = RL.GetShaderLocation(shader, "ambientColor");
        _viewPosition = RL.GetShaderLocation(shader, "viewPosition");
        _metallic = RL.GetShaderLocation(shader, "metallic");
        _smoothness = RL.GetShaderLocation(shader, "smoothness");
        _edgeOpacity = RL.GetShaderLocation(shader, "edgeOpacity");
        _camoBlack = RL.GetShaderLocation(shader, "camoBlackTint");
        _camoRed = RL.GetShaderLocation(shader, "camoRedTint");
        _camoGreen = RL.GetShaderLocation(shader, "camoGreenTint");
        _camoBlue = RL.GetShaderLocation(shader, "camoBlueTint");
        _material = RL.LoadMaterialDefault();
        _material.Shader = shader;
    }

    public ShadingModel Shading { get; }

    public bool Instanced { get; }

    public Raylib_cs.Material RaylibMaterial => _material;

    /// <summary>Takes <see cref="MaxLights"/> directions and colours; an absent light has colour zero.</summary>
    public void SetScene(Vector3[] lightDirections, Vector3[] lightColors, Vector3 ambient, Vector3 viewPosition)
    {
        _boundMaterial = -1;
        var shader = _material.Shader;
        RL.SetShaderValueV(shader, _lightDirections, lightDirections, ShaderUniformDataType.Vec3, MaxLights);
        RL.SetShaderValueV(shader, _lightColors, lightColors, ShaderUniformDataType.Vec3, MaxLights);
        RL.SetShaderValue(shader, _ambientColor, ambient, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// Points the raylib material at an engine material's colour, texture and parameters. Uniforms
    /// stay with their program, so nothing is sent again while the same material draws on.
    /// </summary>
    public void SetSurface(Material m, int materialId, Raylib_cs.Texture2D texture)
    {
        if (materialId == _boundMaterial)
            return;
        _boundMaterial = materialId;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToBytes(m.Color);
        var shader = _material.Shader;
        if (Shading == ShadingModel.Unlit)
            return;
        if (Shading == ShadingModel.XRay)
        {
            RL.SetShaderValue(shader, _edgeOpacity, m.EdgeOpacity, ShaderUniformDataType.Float);
            return;
        }

        RL.SetShaderValue(shader, _metallic, m.Metallic, ShaderUniformDataType.Float);
        RL.SetShaderValue(shader, _smoothness, m.Smoothness, ShaderUniformDataType.Float);
        if (Shading != ShadingModel.Camouflage)
            return;
        SetColor(_camoBlack, m.GetColor(Material.CamoBlackTint));
        SetColor(_camoRed, m.GetColor(Material.CamoRedTint));
        SetColor(_camoGreen, m.GetColor(Material.CamoGreenTint));
        SetColor(_camoBlue, m.GetColor(Material.CamoBlueTint));
    }

    private void SetColor(int location, Color c) =>
        RL.SetShaderValue(_material.Shader, location, new Vector4(c.R, c.G, c.B, c.A), ShaderUniformDataType.Vec4);

    internal static Raylib_cs.Color ToBytes(Color c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);


    public void Dispose()
    {
        RL.UnloadShader(_material.Shader);
        // UnloadMaterial would unload the shared default texture too; only the map array is ours.
        RL.MemFree(_material.Maps);
    }
}
