using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Game.WindowTesting;

/// <summary>
/// Gives the window tests of a test process an X display of their own: a virtual one started with xvfb-run for the
/// collection and stopped after it, even when the tests run under a display (the scripted pointer and keys move the
/// display's one pointer, so window-test processes running side by side must not share a display). Without
/// xvfb-run the tests use the display they run under.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    /// <summary>Starts tried before giving up: xvfb-run -a can pick the display number another start took a moment earlier.</summary>
    private const int Attempts = 3;

    private readonly Process? _server;

    public VirtualDisplay()
    {
        if (FindXvfbRun() is not { } xvfbRun)
        {
            return;
        }

        for (var attempt = 1; ; attempt++)
        {
            var server = Start(xvfbRun);
            var line = server.StandardOutput.ReadLine()?.Split(' ');
            if (line is [var display, var authority])
            {
                _server = server;

                // Native code (the X client library) reads the process environment, which Environment.SetEnvironmentVariable leaves alone.
                SetNativeEnvironment("DISPLAY", display);
                SetNativeEnvironment("XAUTHORITY", authority);
                break;
            }

            Stop(server);
            if (attempt == Attempts)
            {
                throw new InvalidOperationException($"xvfb-run did not report a display in {Attempts} starts");
            }
        }
    }

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static string? FindXvfbRun() =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, "xvfb-run"))
            .FirstOrDefault(File.Exists);

    public void Dispose()
    {
        if (_server is not null)
        {
            Stop(_server);
        }
    }

    private static Process Start(string xvfbRun) =>
        Process.Start(new ProcessStartInfo(xvfbRun)
        {
            // The child reports the display and its authority file, then waits for its input to close.
            ArgumentList = { "-a", "-s", "-screen 0 1280x1024x24", "sh", "-c", "echo \"$DISPLAY $XAUTHORITY\"; read _" },
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;

    private static void Stop(Process server)
    {
        // Closing the child's input ends it; xvfb-run then stops its server and removes its files.
        server.StandardInput.Close();
        if (!server.WaitForExit(TimeSpan.FromSeconds(10)))
        {
            server.Kill(entireProcessTree: true);
        }

        server.Dispose();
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
