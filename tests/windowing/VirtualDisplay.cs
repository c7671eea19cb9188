using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Game.WindowTesting;

/// <summary>
/// Gives the window tests of a test process an X display of their own: a virtual X server (Xvfb) started for the
/// collection and stopped after it, even when the tests run under a display (the scripted pointer and keys move the
/// display's one pointer, so window-test processes running side by side must not share a display). The server picks
/// a free display number itself and reports it once it accepts clients, so servers started at once never collide.
/// Without Xvfb the tests use the display they run under.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _server;

    public VirtualDisplay()
    {
        if (FindXvfb() is not { } xvfb)
        {
            return;
        }

        (_server, Name) = Start(xvfb, []);

        // Native code (the X client library) reads the process environment, which Environment.SetEnvironmentVariable leaves alone.
        SetNativeEnvironment("DISPLAY", Name);
    }

    private VirtualDisplay((Process Server, string Name) started) => (_server, Name) = started;

    /// <summary>The display's name (":N"); null when the tests use the display they run under.</summary>
    public string? Name { get; }

    /// <summary>A server of its own without the given X extension (a display no window can use, say), which the caller disposes; null without Xvfb.</summary>
    public static VirtualDisplay? StartWithout(string extension) =>
        FindXvfb() is { } xvfb ? new VirtualDisplay(Start(xvfb, ["-extension", extension])) : null;

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static string? FindXvfb() =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, "Xvfb"))
            .FirstOrDefault(File.Exists);

    public void Dispose()
    {
        if (_server is not null)
        {
            Stop(_server);
        }
    }

    private static (Process Server, string Name) Start(string xvfb, string[] arguments)
    {
        var start = new ProcessStartInfo(xvfb)
        {
            // -displayfd 1: the server writes its display number to its output when it is ready. -noreset: it would
            // otherwise reset whenever its last client left (a test's window closing) and refuse connections meanwhile,
            // and Raylib crashes when its window library cannot connect.
            ArgumentList = { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        var server = Process.Start(start)!;
        server.ErrorDataReceived += static (_, _) => { };
        server.BeginErrorReadLine();
        if (server.StandardOutput.ReadLine() is not { } number || !int.TryParse(number, out _))
        {
            Stop(server);
            throw new InvalidOperationException("Xvfb did not report a display");
        }

        return (server, ":" + number);
    }

    private static void Stop(Process server)
    {
        if (!server.HasExited)
        {
            server.Kill(entireProcessTree: true);
            server.WaitForExit(TimeSpan.FromSeconds(10));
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
