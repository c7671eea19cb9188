using System.Diagnostics;

namespace Platform.Engine;

/// <summary>
/// Opens addresses in the desktop's browser: xdg-open on Linux, open on macOS, the shell on Windows. The address is one
/// argument of the launcher, never part of a command line a shell reads.
/// </summary>
public sealed class SystemBrowser : IUrlOpener
{
    public bool Open(Uri address)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false, ArgumentList = { address.AbsoluteUri } };
        try
        {
            using var process = Process.Start(start);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            EngineLog.LogWarning($"Could not open {address.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}
