/*
 * Measures what one frame costs when many looping sources sound together, once unprocessed and
 * once with spatial placement, filtering and group routing. Setup builds two runtimes through the
 * same Build method, so they differ only in the spatial branch, and each benchmark steps its own
 * runtime. Cleanup releases both before removing the folder that holds their data.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Engine;

namespace Bench.Engine;

/// <summary>
/// One 1/60 s frame of the headless mix with 32 looping sources: plain 2D sources as the baseline, against 3D sources with
/// a low-pass filter each through a mixer group, the most the mix hears at once.
/// </summary>
[MemoryDiagnoser]
public class AudioMixBenchmark
{
    private const int Sources = 32;
    private Runtime _plain = null!;
    private Runtime _spatial = null!;
    private string _folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("bench-").FullName;
        _plain = Build(Path.Combine(_folder, "plain"), spatial: false);
        _spatial = Build(Path.Combine(_folder, "spatial"), spatial: true);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Both runtimes keep their data folder below _folder, so they are disposed before it is
        // deleted.
        _plain.Dispose();
        _spatial.Dispose();
        Directory.Delete(_folder, true);
    }

    [Benchmark(Baseline = true)]
    public void Plain2D() => _plain.Step(1f / 60f);

    [Benchmark]
    public void Spatial3DFiltered() => _spatial.Step(1f / 60f);

    private static Runtime Build(string folder, bool spatial)
    {
        var runtime = new Runtime(new RuntimeOptions { DataFolder = folder });
        // One second of mono sound at 22,050 Hz.
        var clip = AudioClip.Create("tone", 22050, 1, 22050);
        clip.SetData(Enumerable.Range(0, 22050).Select(i => MathF.Sin(i * 0.1f) * 0.1f).ToArray(), 0);
        var mixer = new AudioMixer(runtime, "Main");
        var group = mixer.AddGroup("Sounds");
        new SceneObject(runtime, "Listener").AddComponent<AudioListener>();
        for (var i = 0; i < Sources; i++)
        {
            var source = new SceneObject(runtime, "Source").AddComponent<AudioSource>();
            source.clip = clip;
            source.loop = true;
            // Pitch runs from 1.00 to 1.31, so the sources read the shared clip at different
            // rates.
            source.pitch = 1f + i * 0.01f;
            if (spatial)
            {
                source.spatialBlend = 1f;
                // Integer division makes the offset 16, so x runs from -16 to 15 across the
                // listener.
                source.transform.position = new Vector3(i - Sources / 2, 0f, 5f);
                source.outputAudioMixerGroup = group;
                source.sceneObject.AddComponent<AudioLowPassFilter>().cutoffFrequency = 2000f;
            }

            source.Play();
        }

        // The first frame after Play runs here, outside the measurement.
        runtime.Step(1f / 60f);
        return runtime;
    }
}
