using System.Globalization;
using Armorer.Game.Tests.Storage;

namespace Armorer.Benchmarks;

/// <summary>
/// The long run of the store fuzzing: "--store-fuzz [cases] [seed] [format...]" runs that many
/// cases a format (default 10,000) and prints, per format, the cases, the undamaged records
/// checked, crashes, hangs and lost records, the median and slowest case, and the damage drawn.
/// </summary>
internal static class StoreFuzzTable
{
    public static int Run(string[] args)
    {
        var cases = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 10_000;
        var seed = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 20261225;
        var formats = args.Length > 3 ? args[3..].Select(Enum.Parse<StoreFuzz.Format>).ToArray() : Enum.GetValues<StoreFuzz.Format>();
        var failed = false;
        foreach (var format in formats)
        {
            var result = StoreFuzz.Run(format, seed, cases, TimeSpan.FromSeconds(60));
            var times = result.CaseMilliseconds.Order().ToArray();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{format}: {result.Cases} cases, seed {seed}, {result.RecordsChecked} undamaged records checked, {result.Failures.Count} failures, {result.Hangs} hangs; case median {Median(times):F1} ms, slowest {times.LastOrDefault():F1} ms"));
            Console.WriteLine("  damage: " + string.Join(", ", result.Damage.OrderByDescending(d => d.Value).Select(d => $"{d.Key} {d.Value}")));
            foreach (var failure in result.Failures.Take(20))
                Console.WriteLine("  " + failure);
            failed |= result.Failures.Count > 0;
        }

        return failed ? 1 : 0;
    }

    private static double Median(double[] sorted) => sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
}
