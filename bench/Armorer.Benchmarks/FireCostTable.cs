/*
 * Prints one row per gun that compares the median frame under fire with the same frame after one
 * effect is switched off. Run takes the guns from ActivityGuns one at a time, and Measure holds
 * the trigger through HeldFire while four FrameRounds collect the times. Each effect is hidden for
 * a single round and restored before the next, so the variants differ only in what is hidden.
 */
using Armorer.Engine;
using Armorer.Engine.Raylib;
using Armorer.Game.Guns;

namespace Armorer.Benchmarks;

/// <summary>
/// What a frame under fire pays for, in the activity with each gun: the fire held, then the same
/// with the muzzle smoke, the flash and flare, or every cartridge and shell left undrawn, taking
/// turns round by round so all four see the same load on a shared machine.
/// </summary>
internal static class FireCostTable
{
    public const string Filter = "fire";

    /// <summary>
    /// Each round runs 10 warm-up and 60 timed frames, so four rounds of four variants take 1,120
    /// frames per gun.
    /// </summary>
    private const int Rounds = 4;

    private static readonly string[] Smoke = ["MuzzleSmoke"];
    private static readonly string[] Flash = ["MuzzleFlash", "MuzzleFlare"];

    public static void Run(RaylibHost host, World world, double? quietMs)
    {
        Console.WriteLine();
        Console.WriteLine("| under fire (Gun Activity) | gun | fire | no smoke | no flash | no cartridges | draw calls | vertices | smoke particles | shells | empty frame |");
        Console.WriteLine("| --- | --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        // The sequence is lazy: a gun is loaded only when the loop asks for it, so it must be
        // measured before moving on, not gathered into a list first.
        foreach (var gun in ActivityGuns.LoadedInTurn(world))
            Measure(host, world, gun, quietMs);
    }

    private static void Measure(RaylibHost host, World world, string gun, double? quietMs)
    {
        if (HeldFire.Start(world, () => world.Frame(1f / 60f)) is not { } held)
            return;
        held.For(SceneFrameTable.FireWarmUpSeconds);
        var pace = QuietGate.Wait(quietMs);
        // The wait above draws empty frames without stepping the world, so another second of fire
        // comes before timing.
        held.For(1f);
        var all = new FrameRounds(held.Frame);
        var noSmoke = new FrameRounds(held.Frame);
        var noFlash = new FrameRounds(held.Frame);
        var noCartridges = new FrameRounds(held.Frame);
        for (var r = 0; r < Rounds; r++)
        {
            // A round does not refill the magazine itself, so it is filled before each one to last
            // the 70 frames.
            held.TopUp();
            all.Round();
            held.TopUp();
            Without(world, Smoke, noSmoke);
            held.TopUp();
            Without(world, Flash, noFlash);
            held.TopUp();
            var cartridges = world.FindObjectsOfType<Bullet>(true).SelectMany(static b => b.GetComponentsInChildren<MeshRenderer>(true)).Where(static m => m.Enabled).ToList();
            cartridges.ForEach(static m => m.Enabled = false);
            noCartridges.Round();
            cartridges.ForEach(static m => m.Enabled = true);
        }

        // The last round hid the cartridges; this frame draws everything again, so the draw calls
        // and vertices printed below describe the full picture.
        held.Frame();
        var smoke = world.FindObjectsOfType<ParticleSystem>().Where(static p => p.GameObject.Name == Smoke[0]).Sum(static p => p.ParticleCount);
        var shells = world.GetSystem<ThrownCartridges>().Count;
        Console.WriteLine($"| | {gun} | {FrameRounds.Ms(all.BestMedian)} | {FrameRounds.Ms(noSmoke.BestMedian)} | {FrameRounds.Ms(noFlash.BestMedian)} | {FrameRounds.Ms(noCartridges.BestMedian)} | {host.Renderer.DrawCalls} | {host.Renderer.Vertices:N0} | {smoke} | {shells} | {pace:F2} |");
        held.Release();
    }

    private static void Without(World world, string[] names, FrameRounds rounds)
    {
        // The list is fixed before anything is switched off, because the filter on Enabled would
        // find none of them afterwards. Systems that were already off stay off.
        var systems = world.FindObjectsOfType<ParticleSystem>().Where(p => names.Contains(p.GameObject.Name) && p.Enabled).ToList();
        systems.ForEach(static p => p.Enabled = false);
        rounds.Round();
        systems.ForEach(static p => p.Enabled = true);
    }
}
