using System.Diagnostics;
using System.Globalization;

namespace Bench.Desktop;

/// <summary>
/// The process's memory as it counts it itself: resident in all (the working set) and its parts (anonymous, file-backed,
/// shared), and the garbage collector's heap after its last collection beside what it holds committed.
/// </summary>
public readonly record struct MemoryReading(long Resident, long Anonymous, long FileBacked, long Shared, long GcHeap, long GcCommitted)
{
    private const double Megabyte = 1024 * 1024;

    /// <summary>Reads the calling process's counters; the resident parts are 0 where /proc/self/status does not tell them.</summary>
    public static MemoryReading Now()
    {
        using var process = Process.GetCurrentProcess();
        var status = File.Exists("/proc/self/status") ? File.ReadAllLines("/proc/self/status") : [];
        var gc = GC.GetGCMemoryInfo();
        return new MemoryReading(process.WorkingSet64, Kilobytes(status, "RssAnon:"), Kilobytes(status, "RssFile:"), Kilobytes(status, "RssShmem:"),
            gc.HeapSizeBytes, gc.TotalCommittedBytes);
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "{0:F0} MB resident: {1:F0} MB anonymous (the collector's {2:F0} MB committed, {3:F0} MB of heap), {4:F0} MB file-backed, {5:F0} MB shared",
        Resident / Megabyte, Anonymous / Megabyte, GcCommitted / Megabyte, GcHeap / Megabyte, FileBacked / Megabyte, Shared / Megabyte);

    private static long Kilobytes(string[] status, string key) =>
        status.FirstOrDefault(line => line.StartsWith(key, StringComparison.Ordinal)) is { } line
            ? long.Parse(line[key.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024
            : 0;
}
