using NAudio.Wave;

namespace Platform.Engine;

/// <summary>What the headless device mixed while recording: interleaved stereo floats.</summary>
public sealed class AudioRecording
{
    private readonly List<float> _samples = new();

    internal AudioRecording(int sampleRate)
    {
        this.sampleRate = sampleRate;
    }

    public int sampleRate { get; }

    public int channels => 2;

    /// <summary>Recorded samples per channel.</summary>
    public int frames => _samples.Count / 2;

    /// <summary>The samples of one channel (0 left, 1 right).</summary>
    public float[] GetChannel(int channel)
    {
        if (channel is not (0 or 1))
        {
            throw new ArgumentOutOfRangeException(nameof(channel), channel, "A recording has channels 0 (left) and 1 (right)");
        }

        var result = new float[frames];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = _samples[i * 2 + channel];
        }

        return result;
    }

    internal void Append(ReadOnlySpan<float> stereo) => _samples.AddRange(stereo);
}
