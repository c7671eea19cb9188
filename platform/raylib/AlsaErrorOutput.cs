using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// Holds back the error lines ALSA writes to the console while Raylib looks for a sound device: on a machine without one it
/// prints dozens, and the host reports the missing device in one line of its own. Does nothing where ALSA is not loaded.
/// </summary>
internal static unsafe class AlsaErrorOutput
{
    private const string Library = "libasound.so.2";

    /// <summary>Runs the action with ALSA's error output silenced, then gives ALSA its default output back.</summary>
    public static void Silenced(Action action)
    {
        var setHandler = SetHandler();
        if (setHandler is null)
        {
            action();
            return;
        }

        setHandler(&Ignore);
        try
        {
            action();
        }
        finally
        {
            setHandler(null);
        }
    }

    private static delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int> SetHandler()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var export))
        {
            return null;
        }

        return (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)export;
    }

    // ALSA's handler is variadic; the arguments past the format are left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
