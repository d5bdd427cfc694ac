using Armorer.Benchmarks;
using BenchmarkDotNet.Running;

// "--quick" prints a short table from a plain harness (medians and allocated bytes per frame);
// "--window" times whole frames in the game window (needs a display: run it under xvfb-run);
// "--range" times the shooting range's busiest frame in the window (every target up, every bullet hole kept);
// "--scenes [NAME] [--quiet MS]" times every registered scene (or those whose name contains NAME) with each gun, idle and under fire
// (with --quiet, each row and again its rounds under fire first wait until an empty window frame takes at most MS),
// and the cost of each edge smoothing ("--scenes edges": that alone), of the x-ray view ("--scenes xray": that alone)
// and of each effect under fire ("--scenes fire": that alone);
// "--store-fuzz [cases] [seed] [format...]" is the long run of the seeded store fuzzing;
// anything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "--quick")
{
    QuickTable.Run();
    return 0;
}

if (args.Length > 0 && args[0] == "--scenes")
{
    string? only = null;
    double? quietMs = null;
    for (var i = 1; i < args.Length; i++)
    {
        if (args[i] == "--quiet" && i + 1 < args.Length)
            quietMs = double.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
        else
            only = args[i];
    }

    SceneFrameTable.Run(only, quietMs);
    return 0;
}

if (args.Length > 0 && args[0] == "--window")
{
    WindowFrameTable.Run();
    return 0;
}

if (args.Length > 0 && args[0] == "--range")
{
    RangeFrameTable.Run();
    return 0;
}

if (args.Length > 0 && args[0] == "--store-fuzz")
    return StoreFuzzTable.Run(args);

BenchmarkSwitcher.FromAssembly(typeof(FrameBenchmark).Assembly).Run(args);
return 0;
