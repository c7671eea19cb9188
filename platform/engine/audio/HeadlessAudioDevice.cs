using NAudio.Wave;

namespace Platform.Engine;

/// <summary>Mixes as much as each frame lasted (unscaled) into a buffer, and keeps it while recording.</summary>
public sealed class HeadlessAudioDevice : IAudioDevice
{
    private const int ChunkFrames = 4096;

    private float[] _buffer = [];
    private double _pendingFrames;

    public string Name => "headless";

    /// <summary>The recording in progress, or null.</summary>
    public AudioRecording? Recording { get; private set; }

    /// <summary>Frames mixed since the device was made.</summary>
    public long FramesMixed { get; private set; }

    /// <summary>Starts a new recording of everything mixed from now on.</summary>
    public AudioRecording StartRecording() => Recording = new AudioRecording(AudioSystem.SampleRate);

    public void Pump(ISampleProvider mix, float frameSeconds)
    {
        // Frame lengths rarely make whole samples: the remainder carries into the next frame.
        _pendingFrames += frameSeconds * (double)mix.WaveFormat.SampleRate;
        var frames = (long)(_pendingFrames + 1e-6);
        _pendingFrames = Math.Max(_pendingFrames - frames, 0);
        while (frames > 0)
        {
            var chunk = (int)Math.Min(frames, ChunkFrames);
            Render(mix, chunk);
            frames -= chunk;
        }
    }

    private void Render(ISampleProvider mix, int frames)
    {
        var length = frames * mix.WaveFormat.Channels;
        if (_buffer.Length < length)
        {
            _buffer = new float[length];
        }

        var block = _buffer.AsSpan(0, length);
        mix.Read(block);
        Recording?.Append(block);
        FramesMixed += frames;
    }
}
