/*
 * Builds a small running level for the tap game's tests: resources, guns, player, target point and
 * level manager. Awake is held back while the objects are made and wired, then released, and one
 * host step starts the game. A using statement on the fixture ends its host.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Rattleshot;
using Armorer.Game.Rattleshot.Game;

namespace Armorer.Game.Tests.Minigame;

/// <summary>
/// The tap game reduced to its parts: the small model, a round target of radius 1 at (5, 0) and one
/// or two five-round guns at (-5, 0) that fire straight at it with no interval between shots.
/// </summary>
internal sealed class LoopFixture : IDisposable
{
    /// <summary>
    /// Both the target's layer and the guns' mask come from this number; if they differed, shots
    /// would pass the target by.
    /// </summary>
    public const int TargetLayer = 8;

    public LoopFixture(int guns = 1)
    {
        Host = new HeadlessHost();
        // Components added from here on don't wake until their fields are set, so none sees a
        // missing gun or target point.
        Host.World.SuspendAwake();
        try
        {
            Resource = MinigameFixtures.Install(new Template("Target", BuildTarget));
            // The 0.2 offset in height keeps the shot inside the target's radius of 1 but off its
            // centre, which gives a hit point that can be calculated.
            First = BuildGun("First", new Vector3(-5f, 0.2f, 0f));
            Second = guns > 1 ? BuildGun("Second", new Vector3(-5f, -0.2f, 0f)) : null;
            var player = new GameObject("Player").AddComponent<Player>();
            player._firstGun = First;
            player._secondGun = Second;
            var point = new GameObject("TargetPoint").Transform;
            point.Position = new Vector3(5f, 0f, 0f);
            Manager = new GameObject("LevelManager").AddComponent<LevelManager>();
            Manager._targetPoint = point;
            Manager._player = player;
        }
        finally
        {
            // In the finally block, so waking resumes even if the setup throws.
            Host.World.ResumeAwake();
        }

        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Resource Resource { get; }

    public LevelManager Manager { get; }

    public Gun First { get; }

    public Gun? Second { get; }

    /// <summary>
    /// Asks the manager on each use, because an upgrade replaces the target; a test that needs the
    /// old one has to keep its own reference.
    /// </summary>
    public Target Target => Manager.Target!;

    public void Dispose() => Host.Dispose();

    private static Gun BuildGun(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var gun = go.AddComponent<Gun>();
        // The mask is a bit field, so layer 8 becomes 1 << 8 = 256.
        gun._targetMask = 1 << TargetLayer;
        gun._spread = 0f;
        gun._normalFireRate = 0f;
        gun._reloadTime = 1f;
        gun._maxBullet = 5;
        return gun;
    }

    private static GameObject BuildTarget()
    {
        var go = new GameObject("Target") { Layer = TargetLayer };
        go.AddComponent<Target>();
        go.AddComponent<CircleCollider2D>().Radius = 1f;
        return go;
    }
}
