/*
 * Checks which parts accept a touch as the gun changes mode, how a reload runs with and without a
 * magazine, and that the builder refuses to start without a gun. Each test owns a fixture, whose
 * world lasts until the using ends. Touches and direct calls act on the gun, frames are stepped to
 * let movement finish, and the outcome is read from the mode, the parts' enableInteraction flags
 * and the cartridge counts.
 */
using System.Numerics;
using Armorer.Game.Build;
using Armorer.Game.Guns;
using Armorer.Game.Interaction;

namespace Armorer.Game.Tests.Guns;

public sealed class GunModeTests
{
    [Fact]
    public void Only_the_touched_part_stays_operable_until_the_gun_is_idle_again()
    {
        using var f = new GunFixture(new GunOptions { Safety = true, Magazine = true });
        var holder = ((GunWithMagazine)f.Gun).MagazineHolder;
        // The sequences are compared in order, so adding a part to intractableGroup or moving one
        // within it fails here.
        Assert.Equal([f.Trigger, f.Carrier, f.Safety!, holder], f.Gun.intractableGroup.ToArray<IInteractable>());
        Assert.Same(holder.bulletProvider, f.Carrier.bulletProvider);

        f.GrabHandle();
        Assert.Equal(Gun.Mode.LOADING, f.Gun.CurrentMode);
        Assert.True(f.Carrier.enableInteraction);
        Assert.False(f.Trigger.enableInteraction || f.Safety!.enableInteraction || holder.enableInteraction);
        f.LetGo();

        Assert.True(f.Trigger.enableInteraction && f.Safety!.enableInteraction && holder.enableInteraction && f.Carrier.enableInteraction);
        f.Gun.Interaction = false;
        Assert.False(f.Trigger.enableInteraction || f.Safety.enableInteraction || holder.enableInteraction || f.Carrier.enableInteraction);
        // The carrier was switched off with the rest, so this grab finds nothing to operate and
        // the mode stays NONE.
        f.GrabHandle();
        Assert.Equal(Gun.Mode.NONE, f.Gun.CurrentMode);
    }

    [Fact]
    public void A_magazine_let_go_before_its_leave_point_goes_back_and_one_pulled_past_it_comes_back_full()
    {
        using var f = new GunFixture(new GunOptions { Magazine = true, Cartridges = 5 });
        var gun = (GunWithMagazine)f.Gun;
        var holder = gun.MagazineHolder;
        var finished = 0;
        gun.OnReloadFinished += () => finished++;
        f.Load();
        // Read before the first drag, because touchableGO moves with the magazine and both pulls
        // are measured from the seated place.
        var seat = holder.touchableGO.Transform.Position;

        f.Scene.Touch(seat);
        Assert.Equal(Gun.Mode.RELOADING, f.Gun.CurrentMode);
        f.Scene.MoveTo(seat + new Vector3(0f, -0.03f, 0f));
        f.LetGo();
        // Load moved one of the five cartridges into the chamber, and a magazine that merely
        // slides back is not refilled, so 4 remain.
        Assert.Equal(4, holder.bulletProvider!.currentBullets);
        Assert.Equal(0, finished);

        f.Scene.Touch(seat);
        f.Scene.MoveTo(seat + new Vector3(0f, -0.07f, 0f));
        f.Scene.Release();
        f.Scene.Host.StepUntil(() => finished == 1, 900);

        // The refill takes the magazine from 4 to 5 while the chambered cartridge stays where it
        // is, so the gun ends up holding 6.
        Assert.Equal(5, holder.bulletProvider!.currentBullets);
        Assert.Same(holder.bulletProvider, f.Carrier.bulletProvider);
        Assert.Equal(Gun.Mode.NONE, f.Gun.CurrentMode);
        Assert.True(Vector3.Distance(seat, holder.touchableGO.Transform.Position) < 0.001f);
        Assert.True(f.Carrier.loaded);
    }

    [Fact]
    public void A_gun_without_a_magazine_reloads_only_when_there_is_room()
    {
        using var f = new GunWithoutMagazineFixture();
        var results = new List<bool>();

        f.Gun.Reload(results.Add);
        // With a full provider the callback receives false within the call itself, as no frame has
        // been stepped yet.
        Assert.Equal([false], results);
        Assert.Equal(Gun.Mode.NONE, f.Gun.CurrentMode);

        f.Provider.TakeBullet();
        f.Provider.TakeBullet();
        f.Gun.Reload(results.Add);
        Assert.Equal(Gun.Mode.RELOADING, f.Gun.CurrentMode);
        Assert.False(f.Gun.AbleToReload);
        // The refusal is already in the list, so a count of 2 means the second callback has run.
        f.Scene.Host.StepUntil(() => results.Count == 2);

        Assert.Equal([false, true], results);
        Assert.Equal(f.Provider.maxBullets, f.Provider.currentBullets);
        Assert.Equal(Gun.Mode.NONE, f.Gun.CurrentMode);
    }

    [Fact]
    public void The_builder_needs_its_gun_before_it_initialises()
    {
        using var f = new GunFixture();
        var builder = f.Gun.GameObject.AddComponent<GunBuilder>();

        var error = Assert.Throws<InvalidOperationException>(builder.Init);
        Assert.Equal("Assign the gun before Initialized", error.Message);

        // The same builder is used again, so a refused Init must leave it able to initialise
        // later.
        builder.gun = f.Gun;
        builder.Init();
        Assert.True(builder.Initialized);
    }

    /// <summary>The fixture gun's parts on a gun loaded cartridge by cartridge.</summary>
    private sealed class GunWithoutMagazineFixture : IDisposable
    {
        private readonly GunFixture _fixture = new(new GunOptions { WithoutMagazine = true });

        /// <summary>
        /// The cast relies on the WithoutMagazine option above, which has to make the fixture build
        /// this kind of gun.
        /// </summary>
        public GunWithoutMagazine Gun => (GunWithoutMagazine)_fixture.Gun;

        public IBulletProvider Provider => _fixture.Provider;

        public GunPartScene Scene => _fixture.Scene;

        public void Dispose() => _fixture.Dispose();
    }
}
