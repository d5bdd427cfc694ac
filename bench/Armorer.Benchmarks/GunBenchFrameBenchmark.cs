using Armorer.Content.Scenes;
using Armorer.Engine.Hosting;
using Armorer.Game.Guns;
using BenchmarkDotNet.Attributes;

namespace Armorer.Benchmarks;

/// <summary>
/// The gun bench with gun "1": one headless frame charged and idle, which should allocate nothing,
/// and one round of continuous fire with the fire button held, to read the garbage of a round.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class GunBenchFrameBenchmark
{
    /// <summary>Rounds left at which the magazine is topped up, before the bolt could lock back.</summary>
    private const int TopUpBelow = 3;

    private HeadlessHost _host = null!;
    private Gun _gun = null!;

    [GlobalSetup(Target = nameof(Frame))]
    public void Setup()
    {
        _host = new HeadlessHost();
        GunBenchScene.Register(_host.World);
        _host.LoadScene(GunBenchScene.Name);
        _gun = _host.Find<Gun>()!;
        _host.StepUntil(() => _gun.Initialized && _gun.Interaction);
        _gun.LoadManually();
        _host.StepUntil(() => _gun.BoltCarrier.loaded);
        _host.Step(90);
    }

    [GlobalSetup(Target = nameof(ContinuousFireRound))]
    public void SetupContinuousFire()
    {
        Setup();
        var selector = _gun.MSafetySwitchDetails.MSafetySwitch!;
        while (selector.safetyMode != SafetySwitch.SafetyMode.CONTINUES)
        {
            var from = selector.safetyMode;
            _gun.SwitchFireModeManually();
            _host.StepUntil(() => selector.safetyMode != from);
        }

        _host.Step(30);
        _gun.FireManually(new HeldButton());
        for (var i = 0; i < 5; i++)
            ContinuousFireRound();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();

    /// <summary>Steps until the next round leaves the magazine.</summary>
    [Benchmark]
    public void ContinuousFireRound()
    {
        var magazine = _gun.BulletProvideHolder!.bulletProvider!;
        if (magazine.currentBullets < TopUpBelow)
            magazine.Reload(BulletProvider.FULL_RELOAD);
        var left = magazine.currentBullets;
        while (magazine.currentBullets == left)
            _host.Step();
    }

    /// <summary>A fire button that is never released.</summary>
    private sealed class HeldButton : ITaskCompleted
    {
        public event Action<ITaskCompleted>? OnComplete
        {
            add { }
            remove { }
        }
    }
}
