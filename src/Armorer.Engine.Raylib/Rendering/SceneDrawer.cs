using System.Numerics;
using Armorer.Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Armorer.Engine.Raylib;

/// <summary>
/// Draws the mesh renderers for each camera. Opaque draws are sorted by shading model, material and
/// mesh; runs that share all three go out as one instanced draw, since on a software renderer the
/// cost is per draw call. Transparent draws follow, back to front, without depth writes.
/// </summary>
internal sealed class SceneDrawer : IDisposable
{
    private const int ShadingModels = 4;

    // rlgl's face culling modes.
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly SurfaceShader[] _shaders = new SurfaceShader[ShadingModels * 2];
    private readonly Raylib_cs.Texture2D _white;
    private readonly ParticleDrawer _particles = new();
    private readonly Vector3[] _lightDirections = new Vector3[SurfaceShader.MaxLights];
    private readonly Vector3[] _lightColors = new Vector3[SurfaceShader.MaxLights];
    private DrawItem[] _opaque = new DrawItem[256];
    private DrawItem[] _transparent = new DrawItem[64];
    private long[] _opaqueKeys = new long[256];
    private int[] _opaqueOrder = new int[256];
    private float[] _transparentKeys = new float[64];
    private int[] _transparentOrder = new int[64];
    private Matrix4x4[] _instances = new Matrix4x4[256];
    private readonly List<MeshRenderer> _subject = [];
    private int _opaqueCount;
    private int _transparentCount;
    private int _backFaces;

    public SceneDrawer()
    {
        for (var s = 0; s < ShadingModels; s++)
        {
            _shaders[s * 2] = new SurfaceShader((ShadingModel)s, false);
            _shaders[s * 2 + 1] = new SurfaceShader((ShadingModel)s, true);
        }

        _white = new Raylib_cs.Texture2D
        {
            Id = Rlgl.GetTextureIdDefault(),
            Width = 1,
            Height = 1,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
    }

    /// <summary>Off, every renderer gets a draw call of its own; the benchmark compares both ways.</summary>
    public bool Instancing { get; set; } = true;

    /// <summary>Draw calls issued in the last frame, for the benchmark's table.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Vertices sent in the last frame (each instance counted), for the benchmark's table.</summary>
    public int Vertices { get; private set; }

    /// <summary>Starts a frame in the bound target; clears it when no camera will.</summary>
    public void Begin(RenderRegistry registry)
    {
        DrawCalls = 0;
        Vertices = 0;
        Rlgl.DrawRenderBatchActive();
        if (registry.Cameras.Count == 0)
            RL.ClearBackground(Raylib_cs.Color.Black);
    }

    /// <summary>Draws one camera into its viewport of the bound target, then gives the whole target back to 2D drawing.</summary>
    public void DrawCamera(Camera camera, RenderRegistry registry, ParticleSimulation? particles, int targetWidth, int targetHeight)
    {
        var rect = camera.Rect;
        var x = (int)MathF.Round(rect.X * targetWidth);
        var y = (int)MathF.Round(rect.Y * targetHeight);
        var w = Math.Max(1, (int)MathF.Round(rect.Z * targetWidth));
        var h = Math.Max(1, (int)MathF.Round(rect.W * targetHeight));
        // 2D drawn for the camera before this one waits in raylib's batch; it must go out under its own viewport.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Clear(camera);

        Collect(camera, registry);
        var cameraPosition = camera.Transform.Position;
        if (camera.Subject is null)
            SetSceneUniforms(registry, cameraPosition);
        else
            SetStudioUniforms(camera, cameraPosition);

        RL.BeginMode3D(default);
        Rlgl.SetMatrixProjection(ClipSpace.ForRaylib(ClipSpace.Projection(camera)));
        Rlgl.SetMatrixModelView(ClipSpace.ForRaylib(ClipSpace.View(camera)));
        Rlgl.EnableDepthTest();
        DrawOpaque();
        _particles.Draw(particles, camera);
        DrawTransparent(cameraPosition);
        RL.EndMode3D();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
    }

    private static void Clear(Camera camera)
    {
        switch (camera.ClearMode)
        {
            case CameraClearMode.SolidColor:
                // A window has nothing behind it; a texture may be laid over something, so it keeps the alpha.
                var background = camera.TargetTexture is null ? camera.BackgroundColor.WithAlpha(1f) : camera.BackgroundColor;
                RL.ClearBackground(SurfaceShader.ToBytes(background));
                break;
            case CameraClearMode.DepthOnly:
                // rlgl only clears colour and depth together, so colour writes are masked for it.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    private void Collect(Camera camera, RenderRegistry registry)
    {
        _opaqueCount = 0;
        _transparentCount = 0;
        _backFaces = 0;
        var frustum = Frustum.Of(camera);
        var mask = camera.CullingMask;
        IReadOnlyList<MeshRenderer> renderers = registry.Renderers;
        if (camera.Subject is not null)
        {
            camera.GetSubjectRenderers(_subject);
            renderers = _subject;
        }

        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.Mesh;
            var material = r.ActiveMaterial;
            if (mesh is null || material is null || !mask.Contains(r.GameObject.Layer))
                continue;
            // Shown inside a tile: drawn with its canvas instead (DrawModel).
            if (r.InterfaceClip is not null && camera.Subject is null)
                continue;
            var world = r.Transform.LocalToWorldMatrix;
            var center = Vector3.Transform(mesh.Bounds.Center, world);
            var radius = mesh.Bounds.Extents.Length() * MaxScale(world);
            if (!frustum.Intersects(center, radius))
                continue;
            mesh = r.MeshSeenBy(camera, center, radius)!;
            var item = new DrawItem { Material = material, Mesh = GpuMesh.Get(mesh), World = world, MaterialId = MaterialIds.Of(material) };
            if (material.Transparent)
            {
                if (material.BackFaces)
                    _backFaces++;
                Grow(ref _transparent, ref _transparentKeys, ref _transparentOrder, _transparentCount);
                _transparentKeys[_transparentCount] = -Vector3.DistanceSquared(center, camera.Transform.Position);
                _transparentOrder[_transparentCount] = _transparentCount;
                _transparent[_transparentCount++] = item;
            }
            else
            {
                Grow(ref _opaque, ref _opaqueKeys, ref _opaqueOrder, _opaqueCount);
                _opaqueKeys[_opaqueCount] = ((long)material.Shading << 58) | ((long)item.MaterialId << 29) | (uint)item.Mesh.Id;
                _opaqueOrder[_opaqueCount] = _opaqueCount;
                _opaque[_opaqueCount++] = item;
            }
        }

        Array.Sort(_opaqueKeys, _opaqueOrder, 0, _opaqueCount);
        Array.Sort(_transparentKeys, _transparentOrder, 0, _transparentCount);
    }

    /// <summary>
    /// Draws a 3D object shown inside an interface element over what its canvas has drawn so far,
    /// in its camera's view, only inside its clip (which starts with a clear depth buffer).
    /// </summary>
    public void DrawModel(UIModel model, RenderRegistry registry, int targetWidth, int targetHeight, float scale)
    {
        var camera = model.ViewCamera!;
        var clip = model.ClipRect;
        var rect = camera.Rect;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport((int)MathF.Round(rect.X * targetWidth), (int)MathF.Round(rect.Y * targetHeight),
            Math.Max(1, (int)MathF.Round(rect.Z * targetWidth)), Math.Max(1, (int)MathF.Round(rect.W * targetHeight)));
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)(clip.X * scale), (int)(clip.Y * scale), (int)MathF.Ceiling(clip.Width * scale), (int)MathF.Ceiling(clip.Height * scale));
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        var cameraPosition = camera.Transform.Position;
        SetSceneUniforms(registry, cameraPosition);
        RL.BeginMode3D(default);
        Rlgl.SetMatrixProjection(ClipSpace.ForRaylib(ClipSpace.Projection(camera)));
        Rlgl.SetMatrixModelView(ClipSpace.ForRaylib(ClipSpace.View(camera)));
        Rlgl.EnableDepthTest();
        var renderers = model.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var material = r.ActiveMaterial;
            if (r.Mesh is null || material is null)
                continue;
            var shader = Shader(material.Shading, false);
            shader.SetSurface(material, MaterialIds.Of(material), TextureOf(material));
            RL.DrawMesh(GpuMesh.Get(r.Mesh).Mesh, shader.RaylibMaterial, ClipSpace.ForRaylib(r.Transform.LocalToWorldMatrix));
            DrawCalls++;
        }

        RL.EndMode3D();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
    }

    private void SetSceneUniforms(RenderRegistry registry, Vector3 cameraPosition)
    {
        var lights = registry.Lights;
        for (var i = 0; i < SurfaceShader.MaxLights; i++)
        {
            if (i < lights.Count)
            {
                var light = lights[i];
                _lightDirections[i] = Vector3.Normalize(light.Direction);
                _lightColors[i] = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            }
            else
            {
                _lightDirections[i] = Vector3.UnitZ;
                _lightColors[i] = Vector3.Zero;
            }
        }

        var a = RenderSettings.AmbientLight;
        foreach (var s in _shaders)
            s.SetScene(_lightDirections, _lightColors, new Vector3(a.R, a.G, a.B), cameraPosition);
    }

    /// <summary>A subject is lit the same in every scene: a key light from above the camera's left shoulder.</summary>
    private void SetStudioUniforms(Camera camera, Vector3 cameraPosition)
    {
        var t = camera.Transform;
        _lightDirections[0] = Vector3.Normalize(t.Forward * 0.7f - t.Up * 0.55f + t.Right * 0.45f);
        _lightColors[0] = Vector3.One;
        for (var i = 1; i < SurfaceShader.MaxLights; i++)
        {
            _lightDirections[i] = Vector3.UnitZ;
            _lightColors[i] = Vector3.Zero;
        }

        foreach (var s in _shaders)
            s.SetScene(_lightDirections, _lightColors, new Vector3(0.38f), cameraPosition);
    }

    private void DrawOpaque()
    {
        var i = 0;
        while (i < _opaqueCount)
        {
            var key = _opaqueKeys[i];
            var run = 1;
            while (Instancing && i + run < _opaqueCount && _opaqueKeys[i + run] == key)
                run++;
            DrawRun(_opaque, _opaqueOrder, i, run);
            i += run;
        }
    }

    private void DrawTransparent(Vector3 cameraPosition)
    {
        if (_transparentCount == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        // See-through shells' far walls (the faces turned away) all go first, back to front, so
        // every near wall is laid over every far one wherever the shells overlap.
        if (_backFaces > 0)
        {
            Rlgl.SetCullFace(CullFront);
            DrawTransparentRuns(backFacesOnly: true);
            Rlgl.SetCullFace(CullBack);
        }

        DrawTransparentRuns(backFacesOnly: false);
        Rlgl.EnableDepthMask();
    }

    private void DrawTransparentRuns(bool backFacesOnly)
    {
        var i = 0;
        while (i < _transparentCount)
        {
            ref var item = ref _transparent[_transparentOrder[i]];
            // Neighbours in depth order that share mesh and material (marks, holes, decals on one
            // surface) go out as one instanced draw: they lie side by side, so their order among
            // themselves does not show.
            var run = 1;
            while (Instancing && i + run < _transparentCount && SameSurface(item, _transparent[_transparentOrder[i + run]]))
                run++;
            if (!backFacesOnly || item.Material.BackFaces)
                DrawRun(_transparent, _transparentOrder, i, run);
            i += run;
        }
    }

    /// <summary>Draws <paramref name="run"/> items of one mesh and material from <paramref name="start"/> in draw order: one plain draw, or one instanced draw for several.</summary>
    private void DrawRun(DrawItem[] items, int[] order, int start, int run)
    {
        ref var first = ref items[order[start]];
        var shader = Shader(first.Material.Shading, run > 1);
        shader.SetSurface(first.Material, first.MaterialId, TextureOf(first.Material));
        if (run == 1)
        {
            RL.DrawMesh(first.Mesh.Mesh, shader.RaylibMaterial, ClipSpace.ForRaylib(first.World));
        }
        else
        {
            if (_instances.Length < run)
                Array.Resize(ref _instances, Math.Max(run, _instances.Length * 2));
            for (var k = 0; k < run; k++)
                _instances[k] = ClipSpace.ForRaylib(items[order[start + k]].World);
            RL.DrawMeshInstanced(first.Mesh.Mesh, shader.RaylibMaterial, _instances, run);
        }

        DrawCalls++;
        Vertices += first.Mesh.Mesh.VertexCount * run;
    }

    private static bool SameSurface(in DrawItem a, in DrawItem b) => a.MaterialId == b.MaterialId && a.Mesh.Id == b.Mesh.Id;

    private SurfaceShader Shader(ShadingModel shading, bool instanced) => _shaders[(int)shading * 2 + (instanced ? 1 : 0)];

    private Raylib_cs.Texture2D TextureOf(Material m)
    {
        var source = m.Shading == ShadingModel.Camouflage ? m.GetTexture(Material.CamoPatternMap) ?? m.MainTexture : m.MainTexture;
        return source is null ? _white : GpuTextures.Get(source);
    }

    private static float MaxScale(in Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        var y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        var z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    private static void Grow<TKey>(ref DrawItem[] items, ref TKey[] keys, ref int[] order, int count)
    {
        if (count < items.Length)
            return;
        Array.Resize(ref items, items.Length * 2);
        Array.Resize(ref keys, items.Length);
        Array.Resize(ref order, items.Length);
    }

    public void Dispose()
    {
        foreach (var s in _shaders)
            s.Dispose();
        _particles.Dispose();
    }
}
