using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Activity;

/// <summary>
/// Follows every cartridge of one gun frame by frame: each one the store gives up must appear on
/// the bolt, and each one the bolt lets go must be thrown out of the port, spent or live. Every
/// shot heard must have spent one of them.
/// </summary>
internal sealed class CartridgeLedger
{
    private readonly LevelScene scene;

    // Cartridges go back to a pool and come out again, so the ledger counts passages, not objects.
    private readonly List<Bullet> released = [];
    private Bullet? held;
    private int appeared;
    private int thrown;
    private int spentThrown;
    private int stored;
    private int taken;

    public CartridgeLedger(LevelScene scene)
    {
        this.scene = scene;
        stored = Store.currentBullets;
        held = scene.Gun.BoltCarrier.currentBullet;
        // A round chambered before the count began came from the store too.
        appeared = taken = held != null ? 1 : 0;
    }

    private IBulletProvider Store => scene.Gun.BulletProvideHolder!.bulletProvider!;

    private int ShotsHeard => scene.Host.Audio.Plays.Count(p => ReferenceEquals(p.Clip, scene.Gun.shootSound!.Clip));

    /// <summary>Steps one frame and books what moved.</summary>
    public void Step()
    {
        scene.Host.Step();
        var count = Store.currentBullets;
        if (count < stored)
            taken += stored - count;
        stored = count;

        var current = scene.Gun.BoltCarrier.currentBullet;
        if (!ReferenceEquals(current, held))
        {
            if (held != null)
                released.Add(held);
            if (current != null)
                appeared++;
            held = current;
        }

        for (var i = released.Count - 1; i >= 0; i--)
        {
            var bullet = released[i];
            if (bullet.rigid is { IsKinematic: false })
            {
                thrown++;
                spentThrown += bullet.shooted ? 1 : 0;
                released.RemoveAt(i);
            }
        }
    }

    /// <summary>Null when every cartridge is accounted for, else what went wrong.</summary>
    public string? Fault()
    {
        if (taken != appeared)
            return $"{taken} taken from the store but {appeared} came onto the bolt";
        if (released.Count > 0)
            return $"{released.Count} cartridge(s) left the bolt without being thrown out";
        var spent = spentThrown + (held is { shooted: true } ? 1 : 0);
        if (spent != ShotsHeard)
            return $"{ShotsHeard} shots heard but {spent} cartridge(s) spent";
        return null;
    }
}
