using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Game.WindowTesting;

/// <summary>
/// Makes sure the window tests have an X display: the one the tests run under, else a virtual one started with
/// xvfb-run for the collection and stopped after it.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _server;

    public VirtualDisplay()
    {
        if (HasDisplay || FindXvfbRun() is not { } xvfbRun)
        {
            return;
        }

        _server = Process.Start(new ProcessStartInfo(xvfbRun)
        {
            // The child reports the display and its authority file, then waits for its input to close.
            ArgumentList = { "-a", "-s", "-screen 0 1280x1024x24", "sh", "-c", "echo \"$DISPLAY $XAUTHORITY\"; read _" },
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        var line = _server.StandardOutput.ReadLine()?.Split(' ');
        if (line is not [var display, var authority])
        {
            Dispose();
            throw new InvalidOperationException("xvfb-run did not report a display");
        }

        // Native code (the X client library) reads the process environment, which Environment.SetEnvironmentVariable leaves alone.
        SetNativeEnvironment("DISPLAY", display);
        SetNativeEnvironment("XAUTHORITY", authority);
    }

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static string? FindXvfbRun() =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, "xvfb-run"))
            .FirstOrDefault(File.Exists);

    public void Dispose()
    {
        if (_server is null)
        {
            return;
        }

        // Closing the child's input ends it; xvfb-run then stops its server and removes its files.
        _server.StandardInput.Close();
        if (!_server.WaitForExit(TimeSpan.FromSeconds(10)))
        {
            _server.Kill(entireProcessTree: true);
        }

        _server.Dispose();
    }

    private static void SetNativeEnvironment(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (setenv(name, value, 1) != 0)
        {
            throw new InvalidOperationException($"Could not set {name} for the X client library");
        }
    }

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);
}
