using System.Diagnostics;
using System.Globalization;

namespace Bench.Desktop;

/// <summary>A process's memory as it counts it itself: resident in all and its parts (anonymous, file-backed, shared), from /proc/PID/status.</summary>
public readonly record struct MemoryReading(long Resident, long Anonymous, long FileBacked, long Shared)
{
    private const double Megabyte = 1024 * 1024;

    /// <summary>Reads the process's resident counters; the parts are 0 where its status does not tell them.</summary>
    public static MemoryReading Of(Process process)
    {
        var status = Status($"/proc/{process.Id}/status");
        return new MemoryReading(Kilobytes(status, "VmRSS:"), Kilobytes(status, "RssAnon:"), Kilobytes(status, "RssFile:"), Kilobytes(status, "RssShmem:"));
    }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "{0:F0} MB resident: {1:F0} MB anonymous, {2:F0} MB file-backed, {3:F0} MB shared",
            Resident / Megabyte, Anonymous / Megabyte, FileBacked / Megabyte, Shared / Megabyte);

    private static string[] Status(string path) => File.Exists(path) ? File.ReadAllLines(path) : [];

    private static long Kilobytes(string[] status, string key) =>
        status.FirstOrDefault(line => line.StartsWith(key, StringComparison.Ordinal)) is { } line
            ? long.Parse(line[key.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024
            : 0;
}
