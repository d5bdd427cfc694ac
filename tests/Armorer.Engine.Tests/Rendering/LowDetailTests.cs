/*
 * Tests the choice MeshRenderer makes between its full and its low-detail mesh. MeshSeenBy takes a
 * camera, a sphere's centre and its radius, and returns the coarse mesh when the sphere's share of
 * the view height is below LowDetailBelow. The camera stays at the origin looking along +Z, so the
 * centre's Z is the distance.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.Hosting;

namespace Armorer.Engine.Tests.Rendering;

public sealed class LowDetailTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// One vertex and no triangles: the tests compare meshes by reference, so only the instance
    /// matters.
    /// </summary>
    private static Mesh Point(string name) => new(name, [Vector3.Zero], [Vector3.UnitY], [Vector2.Zero], []);

    [Theory]
    // A 2 cm sphere 1 m ahead of a 60° camera spans 0.02 / (2 tan 30°) of the view: coarse under 5 %.
    [InlineData(false, 1f, 0.01f, true)]
    [InlineData(false, 0.1f, 0.01f, false)]
    // Inside the sphere the camera sees nothing but it.
    [InlineData(false, 0.005f, 0.01f, false)]
    // Orthographic: the radius over the half-height (5), at any distance.
    [InlineData(true, 100f, 0.2f, true)]
    [InlineData(true, 100f, 0.3f, false)]
    public void The_coarse_mesh_is_drawn_while_the_sphere_spans_less_than_its_share_of_the_view(bool orthographic, float distance, float radius, bool coarse)
    {
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        var renderer = new GameObject("part").AddComponent<MeshRenderer>();
        renderer.Mesh = Point("full");
        renderer.LowDetailMesh = Point("coarse");
        // At 1 m the sphere spans 0.02 / 1.1547 = 0.017, under 0.05, so coarse; at 0.1 m it spans
        // 0.17, so full.
        renderer.LowDetailBelow = 0.05f;

        var seen = renderer.MeshSeenBy(camera, new Vector3(0f, 0f, distance), radius);

        Assert.Same(coarse ? renderer.LowDetailMesh : renderer.Mesh, seen);
    }

    [Fact]
    public void Without_a_coarse_mesh_the_full_one_is_drawn_at_any_size()
    {
        var camera = new GameObject("cam").AddComponent<Camera>();
        var renderer = new GameObject("part").AddComponent<MeshRenderer>();
        renderer.Mesh = Point("full");
        // A limit of the whole view would let this tiny sphere go coarse, so the missing mesh
        // alone keeps the full one.
        renderer.LowDetailBelow = 1f;

        Assert.Same(renderer.Mesh, renderer.MeshSeenBy(camera, new Vector3(0f, 0f, 1000f), 0.001f));
        Assert.Equal(0.02f / (2f * MathF.Tan(MathF.PI / 6f)), MeshRenderer.ViewHeightShare(camera, new Vector3(0f, 0f, 1f), 0.01f), 1e-4f);
    }
}
