namespace Armorer.Benchmarks;

/// <summary>
/// How much of the CPU time this machine asked for its host gave to other guests while something
/// was timed: the "steal" column of /proc/stat over the busy ones, in percent. On a shared virtual
/// machine it comes in bursts, and frame times are only comparable between runs that lost little.
/// </summary>
internal readonly struct StolenTime
{
    private readonly long _steal;
    private readonly long _busy;

    private StolenTime(long steal, long busy) => (_steal, _busy) = (steal, busy);

    public static StolenTime Start() => Now();

    private static StolenTime Now()
    {
        try
        {
            // cpu user nice system idle iowait irq softirq steal ...
            var fields = File.ReadLines("/proc/stat").First().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            long At(int i) => long.Parse(fields[i], System.Globalization.CultureInfo.InvariantCulture);
            return new StolenTime(At(8), At(1) + At(2) + At(3) + At(6) + At(7) + At(8));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return new StolenTime(-1, -1);
        }
    }

    /// <summary>The share stolen since <see cref="Start"/>, or "?" where the machine does not tell.</summary>
    public string SoFar()
    {
        var now = Now();
        var busy = now._busy - _busy;
        return _busy < 0 || now._busy < 0 || busy <= 0 ? "?" : $"{100.0 * (now._steal - _steal) / busy:F0}%";
    }
}
