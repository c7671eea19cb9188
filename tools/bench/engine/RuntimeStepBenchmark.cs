/*
 * Shows what the runtime adds per frame on top of calling a trivial method on many objects. Setup
 * attaches one Counter to each scene object and keeps the same instances in _plain, so both
 * benchmarks increment the same fields.
 */
using BenchmarkDotNet.Attributes;
using Platform.Engine;

namespace Bench.Engine;

/// <summary>One headless frame over 10,000 behaviours against a plain loop of the same virtual calls.</summary>
[MemoryDiagnoser]
public class RuntimeStepBenchmark
{
    private const int Count = 10_000;
    private Runtime _runtime = null!;
    private Counter[] _plain = null!;
    private string _folder = null!;

    public class Counter : Behaviour
    {
        public int Ticks;

        protected override void Update() => Ticks++;

        /// <summary>
        /// Has the same body as Update, but is public and virtual so that PlainLoop can call it
        /// directly.
        /// </summary>
        public virtual void Tick() => Ticks++;
    }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("bench-").FullName;
        _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder });
        _plain = new Counter[Count];
        for (var i = 0; i < Count; i++)
        {
            _plain[i] = new SceneObject(_runtime, "o").AddComponent<Counter>();
        }

        // The first frame over the new behaviours runs here, outside the measurement.
        _runtime.Step(0.016f);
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
        var items = _plain;
        for (var i = 0; i < items.Length; i++)
        {
            items[i].Tick();
        }
    }

    [Benchmark]
    public void RuntimeStep() => _runtime.Step(0.016f);
}
