using Armorer.Content.Scenes;
using Armorer.Content.Scenes.RunWide;
using Armorer.Content.Scenes.ShootingRange;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Frame;
using Armorer.Game.Guns;
using Armorer.Game.Interaction;
using Armorer.Game.Range;

namespace Armorer.Game.Tests.Range;

/// <summary>
/// A catalogue gun held in first person headless: the range's view rig and look area with
/// nothing else (no level, no targets), the gun cloned, initialised and given to the player.
/// </summary>
internal sealed class HeldGun : IDisposable
{
    private const string SceneName = "HeldGun";

    /// <param name="name">The clone's name: "Gun_" + id + "_" + slot restores that slot's build.</param>
    /// <param name="before">Runs once the scene is there, before the held clone is made.</param>
    public HeldGun(string gunId, string? name = null, Action<HeldGun>? before = null)
    {
        Host = new HeadlessHost();
        GameScenes.Register(Host.World);
        RunWideObjects.Start(Host.World);
        Host.Register(SceneName, () =>
        {
            new GameObject("Input").AddComponent<InputController>();
            Player = RangeViewRig.Build(RangeLookArea.Build()).Player;
        });
        Host.LoadScene(SceneName);
        before?.Invoke(this);
        Gun = Spawn(gunId, name ?? "Gun_" + gunId + "_0");
        Fps = FirstPersonSetup.Equip(Gun, Player);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Player Player { get; private set; } = null!;

    public Gun Gun { get; }

    public FPSGun Fps { get; }

    public GunHand Hand => Player.GunHand;

    public string HandState
    {
        get
        {
            var state = Hand._anim.GetCurrentAnimatorStateInfo(0);
            return state.IsName("Idle") ? "Idle" : state.IsName("Fire") ? "Fire" : state.IsName("Reload") ? "Reload" : "?";
        }
    }

    /// <summary>A clone of gun <paramref name="id"/> named <paramref name="name"/>, initialised.</summary>
    public Gun Spawn(string id, string name)
    {
        var clone = EngineObject.Instantiate(ResourceManager.GetGunForId(id)!.gunPrefab!);
        clone.Name = name;
        var gun = clone.GetComponent<Gun>()!;
        gun.Init();
        Host.StepUntil(() => gun.Initialized);
        return gun;
    }

    /// <summary>Steps until the fire interval has passed, so the next press or frame may fire.</summary>
    public void PastFireInterval() => Host.StepSeconds(Fps.FireRate + Host.FrameTime);

    public void Dispose() => Host.Dispose();
}
