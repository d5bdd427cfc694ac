/*
 * Tests that IconStudio turns a subject built by a callback into a texture and caches it by key. A
 * call to Icon builds the subject and leaves a camera among the registry's RenderRequests, and the
 * tests read that camera's target, subject and view. After the next Step camera and subject are
 * gone, while the texture stays cached.
 */
using System.Numerics;
using Armorer.Engine.Hosting;

namespace Armorer.Engine.Tests.Rendering;

public sealed class IconStudioTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Goes up with each Rifle call, which shows whether the studio used its cache or built again.
    /// </summary>
    private int _builds;

    public void Dispose() => _host.Dispose();

    /// <summary>A long box (4 x 1 x 1) with a hidden alternative part far to the side.</summary>
    private GameObject Rifle()
    {
        _builds++;
        var root = new GameObject("Rifle");
        Box(root.Transform, "Body", Vector3.Zero, new Vector3(4f, 1f, 1f));
        // Inactive and 30 units off: if it counted towards the bounds, the body would shrink to a
        // small part of the picture.
        Box(root.Transform, "Spare Stock", new Vector3(30f, 0f, 0f), Vector3.One).SetActive(false);
        return root;
    }

    private static GameObject Box(Transform parent, string name, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = UnitCube();
        r.SharedMaterial = new Material("Steel");
        return go;
    }

    /// <summary>Only its bounds matter here: a triangle from one corner of the unit cube to the other.</summary>
    private static Mesh UnitCube() =>
        new("Cube", [new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f), new(0.5f, -0.5f, 0.5f)], new Vector3[3], new Vector2[3], [0, 1, 2]);

    [Fact]
    public void An_icon_is_taken_once_per_key_from_a_subject_no_other_camera_sees_which_then_goes()
    {
        var studio = _host.World.GetSystem<IconStudio>();
        var registry = _host.World.GetSystem<RenderRegistry>();
        var icon = studio.Icon("rifle", Rifle);

        Assert.Same(icon, studio.Icon("rifle", Rifle));
        Assert.Equal(1, _builds);
        var camera = Assert.Single(registry.RenderRequests);
        Assert.Same(icon, camera.TargetTexture);
        // The inactive subject stays out of the registry's renderers, which is how other cameras
        // miss it; the icon camera lists them through GetSubjectRenderers.
        Assert.False(camera.Subject!.ActiveSelf);
        Assert.DoesNotContain(registry.Renderers, r => r.Transform.IsChildOf(camera.Subject.Transform));
        Assert.Null(Camera.Main);

        _host.Step();
        Assert.True(camera.Subject == null);
        // The local still holds a reference, so Assert.Null would fail; the engine's own == treats
        // a destroyed object as null.
        Assert.True(camera == null);
        Assert.Same(icon, studio.Icon("rifle", Rifle));
        Assert.NotSame(icon, studio.Icon("pistol", Rifle, new IconShot { Width = 128, Height = 64 }));
        Assert.Equal((2, 2), (_builds, studio.Count));
    }

    [Fact]
    public void The_subject_fills_the_picture_inside_the_margin_and_hidden_parts_take_no_room()
    {
        var studio = _host.World.GetSystem<IconStudio>();
        studio.Icon("rifle", Rifle, new IconShot { Width = 200, Height = 100, Margin = 0.1f, ViewRotation = QuaternionMath.Euler(0f, 30f, 0f) });
        var camera = _host.World.GetSystem<RenderRegistry>().RenderRequests[0];
        var shown = new List<MeshRenderer>();
        camera.GetSubjectRenderers(shown);
        Assert.Equal("Body", Assert.Single(shown).Name);

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var b = shown[0].Bounds;
        for (var i = 0; i < 8; i++)
        {
            // The three bits of i pick Min or Max on X, Y and Z: i = 5 (101 in binary) gives
            // Max.X, Min.Y, Max.Z.
            var corner = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
            var v = camera.WorldToViewportPoint(corner);
            Assert.InRange(v.Z, camera.NearClipPlane, camera.FarClipPlane);
            min = Vector2.Min(min, new Vector2(v.X, v.Y));
            max = Vector2.Max(max, new Vector2(v.X, v.Y));
        }

        // Wide subject in a wide picture: it spans the width less the margins and sits centred.
        Assert.Equal(0.1f, min.X, 3);
        // A margin of 0.1 on each side leaves 0.8 of the width. The body, roughly four times as
        // wide as high in a 2:1 picture, reaches that limit in width first and leaves room above
        // and below.
        Assert.Equal(0.9f, max.X, 3);
        Assert.True(min.Y > 0.1f && max.Y < 0.9f, $"rows {min.Y}..{max.Y}");
        Assert.Equal(0.5f, (min.Y + max.Y) * 0.5f, 3);
    }
}
