/*
 * Follows thrown cartridges through their whole life in a headless world: taken from a pool,
 * thrown, bounced, settled on the floor, shrunk away and handed out again. The constructor sets a
 * floor height and fetches the ThrownCartridges system, and Throw does the take and the throw
 * together as each test needs them. Time passes only through the host's steps, so the waits are
 * reckoned from the system's own LieTime, FadeTime and FallLifetime.
 */
using System.Numerics;
using Armorer.Content.Guns.Models;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Guns;

public sealed class ThrownCartridgesTests : IDisposable
{
    private const float Floor = -0.3f;

    private readonly HeadlessHost _host = new();
    /// <summary>
    /// The same template instance has to be used for every take and throw here, since the pool is
    /// asked for its count by template.
    /// </summary>
    private readonly Template _cartridge = new("Cartridge", static () =>
    {
        var round = CartridgeModel.Build(Calibre.Rifle);
        round.Root.AddComponent<Bullet>().bulletHead = round.Head;
        // A built round starts kinematic, so physics does not move it until it is thrown.
        round.Root.AddComponent<Rigidbody>().IsKinematic = true;
        return round.Root;
    });
    private readonly ThrownCartridges _thrown;

    public ThrownCartridgesTests()
    {
        _host.World.GetSystem<PhysicsWorld>().FloorHeight = Floor;
        _thrown = _host.World.GetSystem<ThrownCartridges>();
    }

    public void Dispose() => _host.Dispose();

    private Bullet Throw(Vector3 velocity)
    {
        var shell = _thrown.Take(_cartridge, Vector3.Zero, QuaternionMath.Euler(10f, 30f, 0f));
        // Marked as fired so that a later take from the pool can show the mark being cleared.
        shell.shooted = true;
        _thrown.Throw(shell, _cartridge, velocity, new Vector3(4f, 22f, 9f));
        return shell;
    }

    [Fact]
    public void A_shell_bounces_on_the_floor_settles_on_its_side_lies_there_then_shrinks_away_into_the_pool()
    {
        var shell = Throw(new Vector3(1f, 2.5f, 0f));
        var heights = new List<float>();
        for (var i = 0; i < 90; i++)
        {
            _host.Step();
            heights.Add(shell.Transform.Position.Y);
        }

        // Down to the bench, up again off it, and down.
        var landed = heights.FindIndex(h => h < Floor + 0.03f);
        // Only a height above that of the first contact, reached later, proves a bounce.
        Assert.True(heights.Skip(landed).Max() > heights[landed] + 0.02f, "no bounce");

        // Z is the round's long axis; with almost no vertical part left in it, the shell lies on
        // its side.
        var axis = Vector3.Transform(Vector3.UnitZ, shell.Transform.Rotation);
        Assert.Equal(0f, axis.Y, 0.02f);
        var radius = CartridgeModel.Radius(Calibre.Rifle);
        var rest = shell.Transform.Position;
        Assert.Equal(Floor + radius, rest.Y, 0.0015f);
        Assert.InRange(rest.X, 0.1f, 2f);
        // The frames already stepped and this wait together stay inside the lying time, so the
        // shell must not have moved at all.
        _host.StepSeconds(ThrownCartridges.LieTime - 3f);
        Assert.Equal(rest, shell.Transform.Position);
        Assert.Equal(1, _thrown.LyingCount);

        _host.StepSeconds(ThrownCartridges.FadeTime + 3.5f);
        Assert.False(shell.GameObject.ActiveSelf);
        // Shrinking changes the scale, so it must be back at one before the shell is reused, or
        // the next throw would start invisible or small.
        Assert.Equal(Vector3.One, shell.Transform.LocalScale);
        Assert.Equal((0, 1), (_thrown.Count, _thrown.Pooled(_cartridge)));

        var again = _thrown.Take(_cartridge, new Vector3(0f, 1f, 0f), Quaternion.Identity);
        Assert.Same(shell, again);
        Assert.True(again.GameObject.ActiveSelf);
        Assert.False(again.shooted);
        Assert.Equal(new Vector3(0f, 1f, 0f), again.Transform.Position);
    }

    [Fact]
    public void Past_the_cap_shells_that_have_lain_longer_go_first()
    {
        var early = new List<Bullet>();
        for (var i = 0; i < ThrownCartridges.MaxLying; i++)
        {
            early.Add(Throw(new Vector3(0.2f, 0.5f, 0f)));
            _host.Step();
        }

        // The early shells get time to settle and to lie longer than those thrown next, which is
        // what decides who goes first.
        _host.StepSeconds(3f);
        Assert.Equal(ThrownCartridges.MaxLying, _thrown.LyingCount);
        var late = new List<Bullet>();
        for (var i = 0; i < 5; i++)
        {
            late.Add(Throw(new Vector3(0.2f, 0.5f, 0f)));
            _host.Step();
        }

        _host.StepSeconds(3f + ThrownCartridges.FadeTime);

        Assert.Equal(ThrownCartridges.MaxLying, _thrown.LyingCount);
        // Five over the cap means that five of the early shells go and the late ones stay.
        Assert.Equal(5, early.Count(s => !s.GameObject.ActiveSelf));
        Assert.All(late, s => Assert.True(s.GameObject.ActiveSelf));
    }

    [Fact]
    public void Without_a_floor_a_throw_falls_for_its_lifetime_and_the_scene_change_forgets_the_pool()
    {
        _host.World.GetSystem<PhysicsWorld>().FloorHeight = null;
        var shell = Throw(new Vector3(0f, 1f, 0f));
        // The two waits straddle the limit: 0.2 seconds before it the shell is still falling, and
        // 0.2 seconds after it the shell is back in the pool.
        _host.StepSeconds(ThrownCartridges.FallLifetime - 0.2f);
        Assert.True(shell.GameObject.ActiveSelf);
        Assert.True(shell.Transform.Position.Y < -1f);
        _host.StepSeconds(0.4f);
        Assert.False(shell.GameObject.ActiveSelf);
        Assert.Equal(1, _thrown.Pooled(_cartridge));

        _host.Register("Empty", static () => { });
        // Pooled objects belong to the scene they were made in, so after the change a take has to
        // build a new one.
        _host.LoadScene("Empty");

        Assert.Equal(0, _thrown.Pooled(_cartridge));
        Assert.NotSame(shell, _thrown.Take(_cartridge, Vector3.Zero, Quaternion.Identity));
    }
}
