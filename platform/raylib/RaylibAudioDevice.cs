using NAudio.Wave;
using Platform.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// Plays the run time's mix on Raylib's audio device through one stereo float stream, refilled from the main thread at the
/// end of each frame with as many blocks as the device has played. Raylib's audio state is process-wide, like its window.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    // About 43 ms at 48 kHz: enough to ride over a slow frame, short enough for clicks to feel immediate.
    private const int BlockFrames = 2048;

    private readonly Runtime _runtime;
    private readonly float[] _block = new float[BlockFrames * 2];
    private AudioStream _stream;
    private bool _open;

    private RaylibAudioDevice(Runtime runtime, AudioStream stream)
    {
        _runtime = runtime;
        _stream = stream;
        _open = true;
    }

    public string Name => "raylib";

    /// <summary>Opens the sound device and makes it the run time's audio device; null, with one log line, when there is none.</summary>
    public static RaylibAudioDevice? Open(Runtime runtime)
    {
        // Raylib and ALSA report a missing device in many lines of their own: the one line below says it instead.
        SetTraceLogLevel(TraceLogLevel.None);
        AlsaErrorOutput.Silenced(InitAudioDevice);
        SetTraceLogLevel(TraceLogLevel.Warning);
        if (!IsAudioDeviceReady())
        {
            EngineLog.LogWarning("No sound device: the audio is mixed without being played");
            return null;
        }

        SetAudioStreamBufferSizeDefault(BlockFrames);
        var stream = LoadAudioStream((uint)runtime.Audio.outputSampleRate, 32, 2);
        PlayAudioStream(stream);
        var device = new RaylibAudioDevice(runtime, stream);
        runtime.Audio.Device = device;
        return device;
    }

    /// <summary>Refills the stream's played blocks; it has two, so a device that takes samples faster than it plays cannot spin the loop.</summary>
    public unsafe void Pump(ISampleProvider mix, float frameSeconds)
    {
        for (var block = 0; block < 2 && _open && IsAudioStreamProcessed(_stream); block++)
        {
            mix.Read(_block);
            fixed (float* samples = _block)
            {
                UpdateAudioStream(_stream, samples, BlockFrames);
            }
        }
    }

    /// <summary>Closes the device; the run time goes back to its headless device.</summary>
    public void Dispose()
    {
        if (!_open)
        {
            return;
        }

        _open = false;
        if (ReferenceEquals(_runtime.Audio.Device, this))
        {
            _runtime.Audio.Device = _runtime.Audio.Headless;
        }

        UnloadAudioStream(_stream);
        _stream = default;
        CloseAudioDevice();
    }
}
