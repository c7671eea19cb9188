using System.Diagnostics;
using System.Globalization;

namespace Bench.Desktop;

/// <summary>
/// A process's memory as it counts it itself: resident in all and its parts (anonymous, file-backed, shared), from
/// /proc/PID/status; for the calling process also the garbage collector's heap after its last collection beside what it
/// holds committed.
/// </summary>
public readonly record struct MemoryReading(long Resident, long Anonymous, long FileBacked, long Shared, long? GcHeap, long? GcCommitted)
{
    private const double Megabyte = 1024 * 1024;

    /// <summary>Reads the calling process's counters; the resident parts are 0 where /proc/self/status does not tell them.</summary>
    public static MemoryReading Now()
    {
        using var process = Process.GetCurrentProcess();
        var status = Status("/proc/self/status");
        var gc = GC.GetGCMemoryInfo();
        return new MemoryReading(process.WorkingSet64, Kilobytes(status, "RssAnon:"), Kilobytes(status, "RssFile:"), Kilobytes(status, "RssShmem:"),
            gc.HeapSizeBytes, gc.TotalCommittedBytes);
    }

    /// <summary>Reads another process's resident counters; its collector's are not known from outside.</summary>
    public static MemoryReading Of(Process process)
    {
        var status = Status($"/proc/{process.Id}/status");
        return new MemoryReading(Kilobytes(status, "VmRSS:"), Kilobytes(status, "RssAnon:"), Kilobytes(status, "RssFile:"), Kilobytes(status, "RssShmem:"), null, null);
    }

    public override string ToString()
    {
        var collector = GcCommitted is { } committed && GcHeap is { } heap
            ? string.Format(CultureInfo.InvariantCulture, " (the collector's {0:F0} MB committed, {1:F0} MB of heap)", committed / Megabyte, heap / Megabyte)
            : string.Empty;
        return string.Format(CultureInfo.InvariantCulture, "{0:F0} MB resident: {1:F0} MB anonymous{2}, {3:F0} MB file-backed, {4:F0} MB shared",
            Resident / Megabyte, Anonymous / Megabyte, collector, FileBacked / Megabyte, Shared / Megabyte);
    }

    private static string[] Status(string path) => File.Exists(path) ? File.ReadAllLines(path) : [];

    private static long Kilobytes(string[] status, string key) =>
        status.FirstOrDefault(line => line.StartsWith(key, StringComparison.Ordinal)) is { } line
            ? long.Parse(line[key.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024
            : 0;
}
