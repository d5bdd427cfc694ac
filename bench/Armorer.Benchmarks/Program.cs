using Armorer.Benchmarks;
using BenchmarkDotNet.Running;

// "--quick" prints a short table from a plain harness (medians and allocated bytes per frame);
// anything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "--quick")
{
    QuickTable.Run();
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(FrameBenchmark).Assembly).Run(args);
