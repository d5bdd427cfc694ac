using Armorer.Benchmarks;
using BenchmarkDotNet.Running;

// "--quick" prints a short table from a plain harness (medians and allocated bytes per frame);
// "--window" times whole frames in the game window (needs a display: run it under xvfb-run);
// "--scenes [NAME]" times every registered scene (or those whose name contains NAME) with each gun, idle and under fire;
// anything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "--quick")
{
    QuickTable.Run();
    return;
}

if (args.Length > 0 && args[0] == "--scenes")
{
    SceneFrameTable.Run(args.Length > 1 ? args[1] : null);
    return;
}

if (args.Length > 0 && args[0] == "--window")
{
    WindowFrameTable.Run();
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(FrameBenchmark).Assembly).Run(args);
