using System.Globalization;

namespace Dustmere.Measure;

/// <summary>What a running process uses, read from /proc: CPU time of all its threads and of its main thread,
/// resident and proportional memory.</summary>
internal sealed class ProcessMeter(int pid)
{
    /// <summary>Seconds of CPU used so far by the whole process (threads that ended included), and by its main
    /// thread.</summary>
    /// <remarks>The process's figure comes in clock ticks; the main thread's from the scheduler's nanosecond counter.</remarks>
    public (double All, double Main) CpuSeconds()
    {
        // The command name in parentheses may hold spaces; the fields after it are fixed.
        var stat = File.ReadAllText($"/proc/{pid}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = double.Parse(fields[11], CultureInfo.InvariantCulture) + double.Parse(fields[12], CultureInfo.InvariantCulture);
        var main = double.Parse(File.ReadAllText($"/proc/{pid}/task/{pid}/schedstat").Split(' ')[0], CultureInfo.InvariantCulture) / 1e9;
        return (ticks / TicksPerSecond, main);
    }

    /// <summary>Resident and proportional set size in MiB.</summary>
    public (double Rss, double Pss) Memory()
    {
        double rss = 0, pss = 0;
        foreach (var line in File.ReadLines($"/proc/{pid}/smaps_rollup"))
        {
            if (line.StartsWith("Rss:"))
                rss = Kibibytes(line) / 1024.0;
            else if (line.StartsWith("Pss:"))
                pss = Kibibytes(line) / 1024.0;
        }
        return (rss, pss);
    }

    /// <summary>The one-minute load average of the machine.</summary>
    public static double Load() => double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture);

    /// <summary>The kernel's clock ticks a second for process times (USER_HZ, 100 on Linux).</summary>
    private const double TicksPerSecond = 100;

    private static double Kibibytes(string line) =>
        double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
}
