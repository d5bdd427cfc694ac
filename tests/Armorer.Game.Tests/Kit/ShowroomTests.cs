/*
 * Loads the showroom scene in a headless host and checks what a visitor would see. The constructor
 * registers the scene with a callback that captures the layout, then loads it; both tests read
 * that layout, and the second also steps time. xUnit creates a new instance for each test, so each
 * gets its own world, which Dispose ends.
 */
using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Content.Showroom;
using Armorer.Engine;
using Armorer.Engine.Hosting;

namespace Armorer.Game.Tests.Kit;

public sealed class ShowroomTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ShowroomLayout _layout;

    public ShowroomTests()
    {
        ShowroomLayout? built = null;
        // Must come before LoadScene, as the callback has to have run by the time built is read.
        ShowroomScene.Register(_host.World.Scenes, layout => built = layout);
        _host.LoadScene(ShowroomScene.Name);
        _layout = built ?? throw new InvalidOperationException("The showroom did not hand its layout to the extension.");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ShowsMetalWoodAndCamouflageInFewDrawCallsUnderOneSun()
    {
        var renderers = _host.World.FindObjectsOfType<MeshRenderer>();

        Assert.Same(_layout.Camera, Camera.Main);
        Assert.Same(_layout.Sun, _host.Find<Light>());
        // For a unit direction, a Y below -0.5 means the light falls at more than 30 degrees below
        // the horizon.
        Assert.True(Vector3.Dot(_layout.Sun.Direction, Vector3.UnitY) < -0.5f, "the sun shines down");
        Assert.InRange(renderers.Count, 8, 12);
        var materials = renderers.Select(r => r.SharedMaterial!).ToList();
        Assert.Contains(materials, m => m.Shading == ShadingModel.Camouflage && m.GetTexture(Material.CamoPatternMap) is not null);
        foreach (var name in (string[])["Walnut", "Gun Metal", "Blued Steel", "Glass", "Polymer", "Brass"])
            Assert.Contains(materials, m => m.Name == name);
        Assert.All(renderers, r => MeshChecks.AssertWellFormed(r.Mesh!));
        Assert.Same(SoundBank.Shared.LoudShot, _layout.ShotSound);
    }

    [Fact]
    public void RifleTurnsAboveThePlatterAndStaysInView()
    {
        var rifleParts = _layout.Rifle.GameObject.GetComponentsInChildren<MeshRenderer>();
        var start = Flat(_layout.Muzzle.Position);
        var afterThree = Vector2.Zero;
        for (var second = 0; second < 18; second++)
        {
            // Three one-second steps have been made at this point, because each pass steps only
            // after its checks.
            if (second == 3)
                afterThree = Flat(_layout.Muzzle.Position);
            foreach (var part in rifleParts)
            {
                var b = part.Bounds;
                Assert.True(b.Min.Y > 0.06f, $"{part.Name} dips into the turntable");
                for (var i = 0; i < 8; i++)
                {
                    // The three bits of i choose minimum or maximum for X, Y and Z, so i = 5 gives
                    // Max.X, Min.Y, Max.Z.
                    var corner = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
                    var v = _layout.Camera.WorldToViewportPoint(corner);
                    Assert.True(v.X is > 0f and < 1f && v.Y is > 0f and < 1f && v.Z > 0f, $"{part.Name} leaves the picture after {second} s");
                }
            }

            _host.StepSeconds(1f);
        }

        Assert.Equal(3f * _layout.Turntable.DegreesPerSecond, VectorMath.Angle(start, afterThree), 1f);
    }

    /// <summary>
    /// Drops the height, so the angle between two muzzle positions is the turn around the vertical
    /// axis.
    /// </summary>
    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);
}
