/*
 * Gives the audio tests a run time without a sound device, sources and listeners to put in it, and
 * clips with computable samples. The recording starts in the constructor, so index 0 of Left and
 * Right is the first frame ever mixed. A test adds sources, calls Play, advances with Step and
 * then reads the channels. Disposing the scene disposes the run time it owns.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.Audio;

/// <summary>A headless run time that records its mix; one step of 1/60 s mixes 800 frames at 48 kHz.</summary>
public sealed class AudioScene : IDisposable
{
    /// <summary>
    /// Exact at 48000 / 60 = 800. Many tests write 800 and its multiples as plain numbers, so they
    /// depend on this value too.
    /// </summary>
    public const int FramesPerStep = AudioSystem.SampleRate / 60;

    private readonly TestRuntime _test = new();

    public AudioScene()
    {
        Recording = Runtime.Audio.Headless.StartRecording();
    }

    public Runtime Runtime => _test.Runtime;

    public AudioRecording Recording { get; }

    public List<string> Log => _test.Log;

    /// <summary>
    /// Asks the recording again at each read, so fetch it after the Step whose frames are wanted.
    /// </summary>
    public float[] Left => Recording.GetChannel(0);

    public float[] Right => Recording.GetChannel(1);

    public void Step(int frames = 1) => _test.Step(frames);

    /// <summary>
    /// The clip is set after the component is added, and the source is returned without being
    /// started; callers set it up first and then call Play.
    /// </summary>
    public AudioSource Source(AudioClip clip, string name = "Source")
    {
        var source = new SceneObject(Runtime, name).AddComponent<AudioSource>();
        source.clip = clip;
        return source;
    }

    public AudioListener Listener(Vector3 position = default)
    {
        var listener = new SceneObject(Runtime, "Listener").AddComponent<AudioListener>();
        listener.transform.position = position;
        return listener;
    }

    /// <summary>A mono clip at the mix's rate whose frame i holds (i + 1) / length, so every sample shows where it came from.</summary>
    public static AudioClip Ramp(int length, int frequency = AudioSystem.SampleRate) =>
        Mono("ramp", Enumerable.Range(1, length).Select(i => (float)i / length).ToArray(), frequency);

    public static AudioClip Constant(float value, int length) => Mono("constant", Enumerable.Repeat(value, length).ToArray());

    /// <summary>
    /// The phase starts at zero, and a fractional frame count is cut off by the cast.
    /// </summary>
    public static AudioClip Sine(float hertz, float amplitude, float seconds) =>
        Mono($"sine {hertz}", Enumerable.Range(0, (int)(seconds * AudioSystem.SampleRate))
            .Select(i => amplitude * MathF.Sin(2 * MathF.PI * hertz * i / AudioSystem.SampleRate)).ToArray());

    public static AudioClip Mono(string name, float[] samples, int frequency = AudioSystem.SampleRate)
    {
        var clip = AudioClip.Create(name, samples.Length, 1, frequency);
        clip.SetData(samples, 0);
        return clip;
    }

    /// <summary>
    /// Root of the mean square, summed in double to limit rounding over long spans. The divisor is
    /// at least 1, so an empty span gives 0 instead of NaN.
    /// </summary>
    public static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
        {
            sum += sample * sample;
        }

        return (float)Math.Sqrt(sum / Math.Max(samples.Length, 1));
    }

    public void Dispose() => _test.Dispose();
}
