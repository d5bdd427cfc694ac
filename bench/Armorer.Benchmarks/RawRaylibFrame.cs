using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.Raylib;
using RL = Raylib_cs.Raylib;

namespace Armorer.Benchmarks;

/// <summary>
/// The floor the engine is compared to: the same uploaded meshes, shader and matrices, drawn by
/// hand-written raylib calls, one DrawMesh per part, sorted by material once up front.
/// </summary>
internal sealed class RawRaylibFrame : IDisposable
{
    private readonly SurfaceShader _shader = new(ShadingModel.Lit, false);
    private readonly (Raylib_cs.Mesh Mesh, Matrix4x4 Model, Material Material, int MaterialId)[] _parts;
    private readonly Matrix4x4 _view;
    private readonly Matrix4x4 _projection;
    private readonly Raylib_cs.Texture2D _white;
    private readonly Vector3 _eye;

    public RawRaylibFrame(WindowScene scene)
        : this(scene.World, scene.Camera)
    {
    }

    /// <summary>The opaque renderers the world has now, as <paramref name="camera"/> sees them from where it is.</summary>
    public RawRaylibFrame(World world, Camera camera)
    {
        var parts = new List<(Raylib_cs.Mesh, Matrix4x4, Material, int)>();
        foreach (var r in world.GetSystem<RenderRegistry>().Renderers)
        {
            if (r.Mesh is not { } mesh || r.ActiveMaterial is not { Transparent: false } material || !r.GameObject.ActiveInHierarchy)
                continue;
            parts.Add((GpuMesh.Get(mesh).Mesh, ClipSpace.ForRaylib(r.Transform.LocalToWorldMatrix), material, MaterialIds.Of(material)));
        }

        _parts = [.. parts];
        Array.Sort(_parts, static (a, b) => a.MaterialId.CompareTo(b.MaterialId));
        _view = ClipSpace.ForRaylib(ClipSpace.View(camera));
        _projection = ClipSpace.ForRaylib(ClipSpace.Projection(camera));
        _eye = camera.Transform.Position;
        _white = new Raylib_cs.Texture2D { Id = Raylib_cs.Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 };
    }

    /// <summary>The one light of the scene; the shader's other slots are black.</summary>
    private readonly Vector3[] _lightDirections = [Vector3.Normalize(new Vector3(0.3f, -0.6f, 0.7f)), Vector3.UnitZ, Vector3.UnitZ];
    private readonly Vector3[] _lightColors = [Vector3.One, Vector3.Zero, Vector3.Zero];

    /// <summary>Vertices one frame sends.</summary>
    public int Vertices => _parts.Sum(p => p.Mesh.VertexCount);

    public void Frame()
    {
        RL.BeginDrawing();
        RL.ClearBackground(new Raylib_cs.Color(48, 77, 120, 255));
        RL.BeginMode3D(default);
        Raylib_cs.Rlgl.SetMatrixProjection(_projection);
        Raylib_cs.Rlgl.SetMatrixModelView(_view);
        _shader.SetScene(_lightDirections, _lightColors, new Vector3(0.35f), _eye);
        foreach (var (mesh, model, material, id) in _parts)
        {
            _shader.SetSurface(material, id, _white);
            RL.DrawMesh(mesh, _shader.RaylibMaterial, model);
        }

        RL.EndMode3D();
        RL.EndDrawing();
    }

    public void Dispose() => _shader.Dispose();
}
