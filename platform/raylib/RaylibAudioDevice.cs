using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using NAudio.Wave;
using Platform.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// Plays the run time's mix on Raylib's audio device through one stereo float stream, refilled from the main thread at the
/// end of each frame with as many blocks as the device has played. Raylib's audio state is process-wide, like its window.
/// For its first seconds the device's pace is measured: a device that takes samples far faster than it could play them
/// plays nothing and would keep the audio thread busy, so it is closed and the mix goes back to the headless device.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    // About 43 ms at 48 kHz: enough to ride over a slow frame, short enough for clicks to feel immediate.
    private const int BlockFrames = 2048;

    // Frames the device took since it opened, counted on Raylib's audio thread.
    private static long _framesTaken;

    private readonly Runtime _runtime;
    private readonly float[] _block = new float[BlockFrames * 2];
    private readonly long _openedAt;
    private AudioStream _stream;
    private bool _open;
    private bool _measuring;

    private RaylibAudioDevice(Runtime runtime, AudioStream stream, long openedAt)
    {
        _runtime = runtime;
        _stream = stream;
        _openedAt = openedAt;
        _open = true;
        _measuring = true;
    }

    public string Name => "raylib";

    /// <summary>False once closed, or found to play nothing.</summary>
    public bool IsOpen => _open;

    /// <summary>Opens the sound device and makes it the run time's audio device; null, with one log line, when there is none.</summary>
    public static unsafe RaylibAudioDevice? Open(Runtime runtime)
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

        Interlocked.Exchange(ref _framesTaken, 0);
        AttachAudioMixedProcessor(&CountFrames);
        var openedAt = Stopwatch.GetTimestamp();
        SetAudioStreamBufferSizeDefault(BlockFrames);
        var stream = LoadAudioStream((uint)runtime.Audio.outputSampleRate, 32, 2);
        PlayAudioStream(stream);
        var device = new RaylibAudioDevice(runtime, stream, openedAt);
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

        if (_measuring)
        {
            CheckPace();
        }
    }

    /// <summary>Closes the device; the run time goes back to its headless device.</summary>
    public unsafe void Dispose()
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
        StopMeasuring();
        CloseAudioDevice();
    }

    private void CheckPace()
    {
        var frames = Interlocked.Read(ref _framesTaken);
        var seconds = Stopwatch.GetElapsedTime(_openedAt).TotalSeconds;
        var sampleRate = _runtime.Audio.outputSampleRate;
        switch (PlaybackCheck.Judge(frames, seconds, sampleRate))
        {
            case PlaybackVerdict.Plays:
                StopMeasuring();
                break;
            case PlaybackVerdict.Sink:
                EngineLog.LogWarning(string.Format(CultureInfo.InvariantCulture,
                    "The sound device plays nothing (it took {0:F0} s of sound in {1:F1} s): the audio is mixed without being played",
                    (double)frames / sampleRate, seconds));
                Dispose();
                break;
        }
    }

    private unsafe void StopMeasuring()
    {
        if (_measuring)
        {
            _measuring = false;
            DetachAudioMixedProcessor(&CountFrames);
        }
    }

    // Raylib calls it on its audio thread with each mix it hands the device.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void CountFrames(void* samples, uint frames) => Interlocked.Add(ref _framesTaken, frames);
}
