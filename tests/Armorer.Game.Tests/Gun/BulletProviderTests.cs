/*
 * Covers the counting rules of SimpleBulletProvider, the choice BulletProviderHolder makes among
 * several providers, and the link between a Bullet's shot state and its visible head. The provider
 * tests share the Provider helper, which sets the limits before the first step. Stepping the host
 * then starts the provider with a full count.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Guns;

public sealed class BulletProviderTests
{
    /// <summary>
    /// Each row is maximum, reload size, cartridges left, requested count and expected total. In
    /// the first, the request for 5 is cut to 3, and 8 + 3 = 11 is cut to 10. In the fourth, −1
    /// stands for a full reload, so 1 + 3 = 4.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 8, 5, 10)] // three added, then held to the maximum
    [InlineData(10, 3, 2, 5, 5)] // no more than one reload's worth
    [InlineData(30, 30, 0, -1, 30)] // −1: as much as one reload adds
    [InlineData(10, 3, 1, -1, 4)]
    [InlineData(10, 3, 4, 0, 4)]
    [InlineData(10, 3, 4, -7, 4)] // other negatives add nothing
    public void Reload_adds_at_most_one_reload_and_never_passes_the_maximum(int max, int perReload, int left, int count, int expected)
    {
        using var host = new HeadlessHost();
        var provider = Provider(max, perReload);
        // Starting up fills the provider, so this step must come before the row's count is set.
        host.Step();
        provider.currentBullets = left;

        provider.Reload(count);

        Assert.Equal(expected, provider.currentBullets);
    }

    [Fact]
    public void Starts_full_and_takes_one_at_a_time_until_empty()
    {
        using var host = new HeadlessHost();
        var provider = Provider(2, 2);
        host.Step();

        Assert.Equal(2, provider.currentBullets);
        Assert.True(provider.TakeBullet());
        Assert.True(provider.TakeBullet());
        Assert.False(provider.TakeBullet());
        Assert.Equal(0, provider.currentBullets);
    }

    [Fact]
    public void Holder_supplies_the_first_provider_whose_object_is_active()
    {
        using var host = new HeadlessHost();
        var first = Provider(5, 5);
        var second = Provider(5, 5);
        var holder = new GameObject("Holder").AddComponent<BulletProviderHolder>();
        holder._bulletProvider = [first, second];

        Assert.Same(first, holder.bulletProvider);
        first.GameObject.SetActive(false);
        Assert.Same(second, holder.bulletProvider);
        second.GameObject.SetActive(false);
        Assert.Null(holder.bulletProvider);
        // The destroyed provider stays in the holder's array, so the next lookup has to pass over
        // a dead entry and still reach the second.
        EngineObject.DestroyImmediate(first.GameObject);
        second.GameObject.SetActive(true);
        Assert.Same(second, holder.bulletProvider);
    }

    [Fact]
    public void A_shot_cartridge_hides_its_head_and_shows_it_again_when_live()
    {
        using var host = new HeadlessHost();
        var bullet = new GameObject("Cartridge").AddComponent<Bullet>();
        var head = new GameObject("Head");
        head.Transform.SetParent(bullet.Transform);
        bullet.bulletHead = head;
        // The body is added after the Bullet, so rigid must also find a component that arrived
        // later.
        var body = bullet.AddComponent<Rigidbody>();

        bullet.shooted = true;
        Assert.False(head.ActiveSelf);
        bullet.shooted = false;
        Assert.True(head.ActiveSelf);
        Assert.Same(body, bullet.rigid);
    }

    private static SimpleBulletProvider Provider(int max, int perReload)
    {
        var provider = new GameObject("Provider").AddComponent<SimpleBulletProvider>();
        provider._maxBullets = max;
        provider._maxReloadableBullet = perReload;
        return provider;
    }
}
