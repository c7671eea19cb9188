using System.Text;
using System.Text.Json;
using Game.Tests.Fixtures;
using Orn.SoundManager;
using Orn.SoundManager.Internals;
using Platform.Engine;

namespace Game.Tests.Sound;

/// <summary>
/// A headless run time with sound content: a configuration asset, effect configurations and sine clips written by the
/// test, and the sound manager over them. Steps are 0.01 s; disposing shuts the manager down.
/// </summary>
public sealed class SoundScene : IDisposable
{
    public const float StepSeconds = 0.01f;

    private readonly ContentRuntime _content = new();
    private readonly Dictionary<string, string> _map = new();
    private bool _started;

    public SoundScene()
    {
        Runtime.MakeCurrent();
    }

    public Runtime Runtime => _content.Runtime;

    public List<string> Log => _content.Log;

    public SoundManagerImplementation Manager => (SoundManagerImplementation)(SoundManager.Instance ?? throw new InvalidOperationException("Start the scene first"));

    /// <summary>Adds an effect under the id: a clip of the given length and the configuration's settings as JSON fields.</summary>
    public SoundScene Effect(string id, float clipSeconds = 0.5f, object? settings = null)
    {
        Clip(id, clipSeconds);
        var configuration = JsonSerializer.SerializeToNode(settings ?? new { })!.AsObject();
        configuration["clip"] ??= JsonSerializer.SerializeToNode(new { clips = new[] { new { assetPath = $"Assets/Resources/Sounds/{id}.wav" } } });
        _content.Write($"Sounds/{id}.asset", configuration.ToJsonString());
        _map[id] = $"Assets/Resources/Sounds/{id}.asset";
        return this;
    }

    /// <summary>Writes a sine clip at "Sounds/{name}.wav".</summary>
    public void Clip(string name, float seconds) => _content.Write($"Sounds/{name}.wav", Sine(seconds));

    public void Write(string path, string text) => _content.Write(path, text);

    /// <summary>Writes the configuration asset and starts the sound manager over it.</summary>
    /// <param name="loader">The manager's loader; the engine's resources when null.</param>
    public SoundScene Start(object? pools = null, object? ducking = null, IResourceLoader? loader = null)
    {
        var data = new
        {
            Map = _map.Select(e => new { ID = e.Key, AssetPath = e.Value }),
            SharedPoolSettings = pools ?? Array.Empty<object>(),
            globalDuckingSettings = ducking,
        };
        _content.Write("Conf/SoundManager/Config.asset", JsonSerializer.Serialize(data));
        if (loader is null)
        {
            SoundManager.Init();
        }
        else
        {
            SoundManager.Init(loader);
        }

        _started = true;
        return this;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(StepSeconds);
        }
    }

    /// <summary>Steps until the seconds have passed (rounded to whole steps).</summary>
    public void Wait(float seconds) => Step((int)MathF.Round(seconds / StepSeconds));

    public float Now => UpdatePump.Instance.realGameTime;

    public void Dispose()
    {
        new MusicPlayerImplementation(SoundManager.Instance!).Stop();
        if (_started)
        {
            SoundManager.Shutdown();
        }

        UpdatePump.Destroy();
        _content.Dispose();
    }

    /// <summary>A mono 16-bit 48 kHz WAV file of a 440 Hz sine at half scale.</summary>
    private static byte[] Sine(float seconds)
    {
        const int rate = 48_000;
        var samples = (int)(seconds * rate);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        writer.Write("RIFF"u8);
        writer.Write(36 + samples * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples * 2);
        for (var i = 0; i < samples; i++)
        {
            writer.Write((short)(Math.Sin(2 * Math.PI * 440 * i / rate) * 16000));
        }

        writer.Flush();
        return stream.ToArray();
    }
}
