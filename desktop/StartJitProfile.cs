using System.Runtime;
using Platform.Engine;

namespace Desktop;

/// <summary>
/// The methods a start compiled, in the cache folder: the next start compiles them ahead on another core while its main
/// thread starts, and records the list anew. Recording stops when the main menu first shows, and the list is written on
/// a worker then: the methods of play do not join it, and quitting does not wait for its writing (tens of milliseconds).
/// A start that never reaches the menu writes it as the process ends.
/// </summary>
public sealed class StartJitProfile : IDisposable
{
    private const string FileName = "start.jitprofile";

    private readonly Runtime _runtime;
    private readonly IDisposable _hook;

    public StartJitProfile(Runtime runtime)
    {
        _runtime = runtime;
        ProfileOptimization.SetProfileRoot(runtime.Application.temporaryCachePath);
        ProfileOptimization.StartProfile(FileName);
        _hook = runtime.EndOfFrame.Add(OnFrameEnd);
    }

    public void Dispose() => _hook.Dispose();

    private void OnFrameEnd()
    {
        if (!ShownScreens.Names(_runtime).Contains(ShownScreens.MainMenu))
        {
            return;
        }

        _hook.Dispose();
        // No name stops the recording and writes what it holds.
        _ = Task.Run(static () => ProfileOptimization.StartProfile(null));
    }
}
