/*
 * Compares a particle system's frame with the bare arithmetic of moving as many vectors. Setup
 * fills the system by one explicit Emit and prepares arrays of the same length for the loop. The
 * particle count must stay constant between calls, which the lifetime and emission settings
 * ensure.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Engine;

namespace Bench.Engine;

/// <summary>One 1/60 s frame of a system holding 1,000 live particles against a plain loop moving 1,000 positions.</summary>
[MemoryDiagnoser]
public class ParticleStepBenchmark
{
    private const int Count = 1000;
    private Runtime _runtime = null!;
    private Vector3[] _positions = null!;
    private Vector3[] _velocities = null!;
    private string _folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("bench-").FullName;
        _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder });
        var system = new SceneObject(_runtime, "sparks").AddComponent<ParticleSystem>();
        system.useAutoRandomSeed = false;
        system.main.maxParticles = Count;
        // A lifetime of a billion seconds keeps particles from expiring during the run.
        system.main.startLifetime = 1e9f;
        system.main.gravityModifier = 1f;
        // With no continuous emission, the Emit call below is the source of the particles.
        system.emission.rateOverTime = 0f;
        _runtime.Step(1f / 60f);
        system.Emit(Count);
        _positions = new Vector3[Count];
        _velocities = Enumerable.Repeat(Vector3.One, Count).ToArray();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        Directory.Delete(_folder, true);
    }

    [Benchmark(Baseline = true)]
    public void PlainLoop()
    {
        for (var i = 0; i < Count; i++)
        {
            // Positions are not reset, so each call adds 1/60 to each axis.
            _positions[i] += _velocities[i] * (1f / 60f);
        }
    }

    [Benchmark]
    public void SystemFrame() => _runtime.Step(1f / 60f);
}
