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
    private readonly HashSet<Bullet> seen = [];
    private readonly HashSet<Bullet> thrown = [];
    private Bullet? held;
    private int stored;
    private int taken;

    public CartridgeLedger(LevelScene scene)
    {
        this.scene = scene;
        stored = Store.currentBullets;
        held = scene.Gun.BoltCarrier.currentBullet;
        if (held != null)
            seen.Add(held);
        // A round chambered before the count began came from the store too.
        taken = seen.Count;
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
            if (held != null && held.rigid is { IsKinematic: false })
                thrown.Add(held);
            if (current != null)
                seen.Add(current);
            held = current;
        }

        foreach (var bullet in seen)
        {
            if (!ReferenceEquals(bullet, current) && bullet != null && bullet.rigid is { IsKinematic: false })
                thrown.Add(bullet);
        }
    }

    /// <summary>Null when every cartridge is accounted for, else what went wrong.</summary>
    public string? Fault()
    {
        if (taken != seen.Count)
            return $"{taken} taken from the store but {seen.Count} came onto the bolt";
        var lost = seen.Count(b => !ReferenceEquals(b, held) && !thrown.Contains(b));
        if (lost > 0)
            return $"{lost} cartridge(s) left the bolt without being thrown out";
        var spent = seen.Count(b => b.shooted);
        if (spent != ShotsHeard)
            return $"{ShotsHeard} shots heard but {spent} cartridge(s) spent";
        return null;
    }
}
