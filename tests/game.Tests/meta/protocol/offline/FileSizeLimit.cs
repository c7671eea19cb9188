using System.Runtime.InteropServices;

namespace Game.Tests.Meta.Protocol.Offline;

/// <summary>
/// Makes the operating system fail every file write past a byte count, for this whole process (Linux): a disk that
/// fills up at any point of a save. Signals of the limit are ignored, so a write fails with an error instead.
/// </summary>
public sealed class FileSizeLimit : IDisposable
{
    private const int RLIMIT_FSIZE = 1;
    private const int SIGXFSZ = 25;

    private readonly RLimit _previous;

    private FileSizeLimit(long bytes)
    {
        Check(getrlimit(RLIMIT_FSIZE, out _previous));
        var limited = new RLimit { current = (ulong)bytes, maximum = _previous.maximum };
        Check(setrlimit(RLIMIT_FSIZE, ref limited));
    }

    public static bool Supported => OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.Arm64;

    public static FileSizeLimit At(long bytes)
    {
        signal(SIGXFSZ, 1);
        return new FileSizeLimit(bytes);
    }

    public void Dispose()
    {
        var previous = _previous;
        Check(setrlimit(RLIMIT_FSIZE, ref previous));
    }

    private static void Check(int result)
    {
        if (result != 0)
        {
            throw new InvalidOperationException("setrlimit failed: " + Marshal.GetLastPInvokeError());
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int getrlimit(int resource, out RLimit limit);

    [DllImport("libc", SetLastError = true)]
    private static extern int setrlimit(int resource, ref RLimit limit);

    [DllImport("libc")]
    private static extern nint signal(int signal, nint handler);

    [StructLayout(LayoutKind.Sequential)]
    private struct RLimit
    {
        public ulong current;
        public ulong maximum;
    }
}
