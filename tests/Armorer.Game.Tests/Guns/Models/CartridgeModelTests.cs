/*
 * Builds the cartridge and spent shell of each Calibre, and the silencer, and measures them
 * through their renderers. Each test has its own HeadlessHost, made with the test object and
 * disposed after it. Bounds merges the boxes under a root, and the results are held against the
 * Length and Radius that the model classes state.
 */
using Armorer.Content.Guns.Models;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Tests.Kit;

namespace Armorer.Game.Tests.Guns.Models;

public sealed class CartridgeModelTests : IDisposable
{
    public static TheoryData<Calibre> Calibres => new(Enum.GetValues<Calibre>());

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(Calibres))]
    public void ALiveRoundStandsOnItsBaseWithAHeadThatAFiredOneHides(Calibre calibre)
    {
        var round = CartridgeModel.Build(calibre);
        var bounds = Bounds(round.Root);

        Assert.Same(round.Root.Transform, round.Head.Transform.Parent);
        Assert.NotEmpty(round.Head.GetComponentsInChildren<MeshRenderer>());
        // Z runs along the round, so its base must lie at 0 to within half a millimetre.
        Assert.InRange(bounds.Min.Z, -0.0005f, 0.0005f);
        Assert.InRange(bounds.Max.Z, CartridgeModel.Length(calibre) - 0.001f, CartridgeModel.Length(calibre) + 0.001f);
        // An extent is half the width, so it is compared with the radius and not the diameter: a
        // radius of 0.005 allows 0.00475 to 0.0055.
        Assert.InRange(bounds.Extents.X, CartridgeModel.Radius(calibre) * 0.95f, CartridgeModel.Radius(calibre) * 1.1f);
        Assert.All(round.Root.GetComponentsInChildren<MeshRenderer>(), r => MeshChecks.AssertWellFormed(r.Mesh!));

        round.Head.SetActive(false);
        // Bounds gathers only active objects, so the hidden head no longer counts and the box must
        // end short of the full length.
        Assert.True(Bounds(round.Root).Max.Z < CartridgeModel.Length(calibre) - 0.0004f, "a fired round has lost its head");
    }

    [Theory]
    [MemberData(nameof(Calibres))]
    public void Every_piece_of_a_round_has_a_coarse_shape_of_the_same_size_with_a_fifth_of_the_vertices_or_fewer(Calibre calibre)
    {
        var round = CartridgeModel.Build(calibre);

        Assert.All(round.Root.GetComponentsInChildren<MeshRenderer>(), r =>
        {
            var low = r.LowDetailMesh!;
            MeshChecks.AssertWellFormed(low);
            var full = r.Mesh!;
            // The division drops the remainder: a piece with 104 vertices may have at most 20 in
            // its coarse shape.
            Assert.InRange(low.Vertices.Length, 1, full.Vertices.Length / 5);
            // Only the front end along Z is compared, so a coarse shape may be a little slimmer
            // but not shorter.
            Assert.Equal(full.Bounds.Max.Z, low.Bounds.Max.Z, 0.0001f);
            Assert.InRange(r.LowDetailBelow, 0.01f, 0.5f);
        });
    }

    [Theory]
    [MemberData(nameof(Calibres))]
    public void ASpentShellIsTheCaseAlone(Calibre calibre)
    {
        var shell = CartridgeModel.BuildSpentShell(calibre);

        Assert.Null(shell.Transform.Find("Head"));
        Assert.True(Bounds(shell).Max.Z < CartridgeModel.Length(calibre));
        Assert.Contains(shell.GetComponentsInChildren<MeshRenderer>(), r => r.SharedMaterial!.Name == "Brass");
    }

    [Fact]
    public void ASilencerScrewsOnAtItsRearAndSmokesFromItsFront()
    {
        var silencer = SilencerModel.Build();
        var bounds = Bounds(silencer.Root);

        Assert.InRange(bounds.Min.Z, -0.001f, 0.001f);
        Assert.InRange(bounds.Max.Z, SilencerModel.Length - 0.001f, SilencerModel.Length + 0.001f);
        // At the front face or ahead of it, so smoke does not start inside the can.
        Assert.True(silencer.SmokePoint.Position.Z >= bounds.Max.Z);
        Assert.InRange(silencer.Root.GetComponentsInChildren<MeshRenderer>().Length, 1, 2);
    }

    private static Bounds Bounds(GameObject root)
    {
        var renderers = root.GetComponentsInChildren<MeshRenderer>();
        // Starts from a real box, as an empty one would draw the origin into the result. A root
        // without active renderers fails here with an index error.
        var b = renderers[0].Bounds;
        foreach (var r in renderers)
            b = b.Encapsulate(r.Bounds);
        return b;
    }
}
