namespace Platform.Engine;

/// <summary>Decoded audio: interleaved float samples at the clip's own frequency.</summary>
public sealed class AudioClip
{
    private const int MaxChannels = 8;
    private const int MaxFrequency = 192_000;

    private readonly float[] _data;

    internal AudioClip(string name, int channels, int frequency, float[] data)
    {
        if (channels is < 1 or > MaxChannels)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"A clip has 1 to {MaxChannels} channels");
        }

        if (frequency is < 1 or > MaxFrequency)
        {
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"A clip's frequency is 1 to {MaxFrequency} Hz");
        }

        if (data.Length < channels || data.Length % channels != 0)
        {
            throw new ArgumentException("A clip holds at least one whole frame of samples", nameof(data));
        }

        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        _data = data;
        samples = data.Length / channels;
    }

    /// <summary>A silent clip of the given length in samples per channel, to be filled with <see cref="SetData"/>.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(lengthSamples, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan((long)lengthSamples * channels, Array.MaxLength);
        return new AudioClip(name, channels, frequency, new float[lengthSamples * Math.Max(channels, 1)]);
    }

    public string name { get; set; }

    public int channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int frequency { get; }

    /// <summary>Length in samples per channel.</summary>
    public int samples { get; }

    /// <summary>Length in seconds.</summary>
    public float length => (float)samples / frequency;

    internal float[] Data => _data;

    /// <summary>Copies interleaved samples from the given frame on into the array, as many as fit; false when the frame is outside the clip.</summary>
    public bool GetData(float[] data, int offsetSamples)
    {
        if (!TryRange(data, offsetSamples, out var start, out var count))
        {
            return false;
        }

        Array.Copy(_data, start, data, 0, count);
        return true;
    }

    /// <summary>Writes interleaved samples from the given frame on, as many as fit; false when the frame is outside the clip.</summary>
    public bool SetData(float[] data, int offsetSamples)
    {
        if (!TryRange(data, offsetSamples, out var start, out var count))
        {
            return false;
        }

        Array.Copy(data, 0, _data, start, count);
        return true;
    }

    public override string ToString() => $"{name} (AudioClip)";

    private bool TryRange(float[] data, int offsetSamples, out int start, out int count)
    {
        ArgumentNullException.ThrowIfNull(data);
        start = offsetSamples * channels;
        count = 0;
        if (offsetSamples < 0 || offsetSamples >= samples)
        {
            return false;
        }

        count = Math.Min(data.Length, _data.Length - start);
        return true;
    }
}
