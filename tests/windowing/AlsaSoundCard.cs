using System.Runtime.InteropServices;

namespace Game.WindowTesting;

/// <summary>
/// Gives ALSA a default playback device for the test's duration: its null device, which takes samples and plays nothing, so
/// the sound device path runs on machines without a sound card (until the host finds that the device plays nothing and
/// mixes headless); or a missing card. The configuration file is named by a variable of the native environment, where ALSA
/// reads it. Machines whose sound goes through a sound server ignore it.
/// </summary>
public sealed class AlsaSoundCard : IDisposable
{
    private const string Variable = "ALSA_CONFIG_PATH";

    private readonly string _file;
    private readonly string? _previous;

    private AlsaSoundCard(string configuration)
    {
        _file = Path.Combine(Path.GetTempPath(), $"alsa-sound-card-{Guid.NewGuid():N}.conf");
        File.WriteAllText(_file, configuration);
        _previous = Environment.GetEnvironmentVariable(Variable);
        SetEnv(Variable, _file, 1);
        ForgetAlsaConfiguration();
    }

    /// <summary>A default device that takes samples and plays nothing.</summary>
    public static AlsaSoundCard Null() => new("pcm.!default {\n    type null\n}\n");

    /// <summary>A default device on a card that does not exist.</summary>
    public static AlsaSoundCard Missing() => new("pcm.!default {\n    type hw\n    card 99\n}\n");

    public void Dispose()
    {
        if (_previous is null)
        {
            UnsetEnv(Variable);
        }
        else
        {
            SetEnv(Variable, _previous, 1);
        }

        File.Delete(_file);
        ForgetAlsaConfiguration();
    }

    // ALSA keeps the configuration it read first for the whole process; freeing it makes the next device open read it anew.
    private static void ForgetAlsaConfiguration()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa))
        {
            FreeGlobal(alsa);
        }
    }

    private static unsafe void FreeGlobal(nint alsa)
    {
        var free = (delegate* unmanaged<int>)NativeLibrary.GetExport(alsa, "snd_config_update_free_global");
        free();
    }

    [DllImport("libc", EntryPoint = "setenv", CharSet = CharSet.Ansi)]
    private static extern int SetEnv(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv", CharSet = CharSet.Ansi)]
    private static extern int UnsetEnv(string name);
}
