namespace Platform.Engine;

/// <summary>The most recent stereo output of a stream, for output data and spectra.</summary>
internal sealed class AudioOutputTap
{
    public const int MinSpectrum = 64;
    public const int MaxSpectrum = 8192;

    // A spectrum of N bins is taken over 2N samples.
    private const int Capacity = MaxSpectrum * 2;

    private readonly float[] _left = new float[Capacity];
    private readonly float[] _right = new float[Capacity];
    private int _next;

    /// <summary>Appends interleaved stereo samples.</summary>
    public void Write(ReadOnlySpan<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            _left[_next] = stereo[i];
            _right[_next] = stereo[i + 1];
            _next = (_next + 1) % Capacity;
        }
    }

    /// <summary>Fills the array with the latest samples of the channel (0 left, 1 right), oldest first.</summary>
    public void GetOutputData(float[] samples, int channel)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Length > Capacity)
        {
            throw new ArgumentException($"At most {Capacity} output samples can be read", nameof(samples));
        }

        Latest(Channel(channel), samples);
    }

    /// <summary>Fills the array with the amplitude of each frequency band from 0 Hz to half the sample rate.</summary>
    public void GetSpectrumData(float[] samples, int channel, FFTWindow window)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var bins = samples.Length;
        if (bins is < MinSpectrum or > MaxSpectrum || !int.IsPow2(bins))
        {
            throw new ArgumentException($"The spectrum array needs a power-of-two length from {MinSpectrum} to {MaxSpectrum}", nameof(samples));
        }

        var signal = new float[bins * 2];
        Latest(Channel(channel), signal);
        AudioSpectrum.Compute(signal, window, samples);
    }

    private float[] Channel(int channel) => channel switch
    {
        0 => _left,
        1 => _right,
        _ => throw new ArgumentOutOfRangeException(nameof(channel), channel, "The output has channels 0 (left) and 1 (right)"),
    };

    private void Latest(float[] ring, float[] target)
    {
        var start = (_next - target.Length + Capacity) % Capacity;
        for (var i = 0; i < target.Length; i++)
        {
            target[i] = ring[(start + i) % Capacity];
        }
    }
}
