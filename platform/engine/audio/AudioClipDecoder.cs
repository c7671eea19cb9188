/*
 * Turns a WAV or OGG Vorbis file into an AudioClip held wholly in memory. Decode picks the reader
 * by file extension, the reader pulls interleaved floats through ReadAll until its source runs
 * dry, and Build makes the clip. Expected decoding failures leave as AudioFileException naming the
 * file.
 */
using NAudio.Wave;
using NVorbis;

namespace Platform.Engine;

/// <summary>Decodes WAV (NAudio) and OGG Vorbis (NVorbis) files into clips.</summary>
internal static class AudioClipDecoder
{
    private const int ChunkFrames = 4096;

    public static AudioClip Decode(string name, string file) => Decode(name, file, () => File.OpenRead(file));

    /// <summary>Decodes the stream that <paramref name="open"/> gives; the file name's extension tells the format.</summary>
    public static AudioClip Decode(string name, string file, Func<Stream> open)
    {
        var extension = Path.GetExtension(file).ToLowerInvariant();
        try
        {
            if (extension is not (".wav" or ".ogg"))
            {
                throw new AudioFileException(file, "only WAV and OGG Vorbis files are supported");
            }

            // Opened inside the try, so an IOException from opening is also reported as an
            // AudioFileException.
            using var stream = open();
            return extension == ".wav" ? ReadWave(name, file, stream) : ReadVorbis(name, file, stream);
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or EndOfStreamException or IOException
                                      or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            // An AudioFileException thrown above does not match the filter, so it passes through
            // without being wrapped twice.
            throw new AudioFileException(file, e.Message, e);
        }
    }

    private static AudioClip ReadWave(string name, string file, Stream stream)
    {
        using var reader = new WaveFileReader(stream);
        var provider = reader.ToSampleProvider();
        var format = provider.WaveFormat;
        var data = ReadAll(format.Channels, buffer => provider.Read(buffer));
        return Build(name, file, format.Channels, format.SampleRate, data);
    }

    private static AudioClip ReadVorbis(string name, string file, Stream stream)
    {
        // The stream stays open here because Decode owns and disposes it.
        using var reader = new VorbisReader(stream, closeOnDispose: false);
        var channels = reader.Channels;
        var data = ReadAll(channels, buffer => reader.ReadSamples(buffer));
        return Build(name, file, channels, reader.SampleRate, data);
    }

    private static float[] ReadAll(int channels, ReadChunk read)
    {
        var all = new List<float>();
        // Sized in whole frames: stereo gives 4096 * 2 = 8192 floats.
        var buffer = new float[ChunkFrames * Math.Max(channels, 1)];
        int count;
        while ((count = read(buffer)) > 0)
        {
            all.AddRange(buffer.AsSpan(0, count));
        }

        // A truncated file can end inside a frame: drop the partial frame.
        var whole = channels > 0 ? all.Count - all.Count % channels : 0;
        // Seven stereo values keep six; zero channels keep none, which Build then rejects.
        return all.GetRange(0, whole).ToArray();
    }

    private static AudioClip Build(string name, string file, int channels, int frequency, float[] data)
    {
        if (data.Length == 0)
        {
            throw new AudioFileException(file, "it holds no samples");
        }

        // The constructor checks channels and frequency; Decode wraps its ArgumentException, for
        // example for nine channels.
        return new AudioClip(name, channels, frequency, data);
    }

    /// <summary>
    /// Returns the number of floats written, counted over all channels; 0 or less ends ReadAll's
    /// loop.
    /// </summary>
    private delegate int ReadChunk(Span<float> buffer);
}
