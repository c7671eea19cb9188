/*
 * Measures what a property binding adds to the cost of setting a text. Setup creates two groups of
 * texts under one canvas, one set directly and one bound to a property per text. Each benchmark
 * writes one of two prepared value sets, alternating by the shared round counter. Neither steps
 * the runtime, so the assignments and what they trigger synchronously are timed, not a rendered
 * frame.
 */
using BenchmarkDotNet.Attributes;
using Orn.RxMvvm;
using Platform.Engine;
using Platform.Reactive;

namespace Bench.Mvvm;

/// <summary>
/// 1,000 texts each bound to its own string property, all changed in one frame, against setting the 1,000 texts
/// directly (the baseline); the goal is at most 3 times the baseline.
/// </summary>
[MemoryDiagnoser]
public class TextBindingBenchmark
{
    private const int Count = 1000;
    private readonly List<IDisposable> _container = new();
    private Runtime _runtime = null!;
    private string _folder = null!;
    private Text[] _direct = null!;
    private ReactiveProperty<string?>[] _properties = null!;
    /// <summary>
    /// First index is the set, second the text: text 7 alternates between "a7" and "b7". The
    /// strings are built in setup so that formatting them does not count.
    /// </summary>
    private string[][] _values = null!;
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("bench-").FullName;
        _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder });
        var canvas = SceneObject.CreateUI(_runtime, "Canvas");
        canvas.AddComponent<Canvas>();
        var binder = new TypedBinder();
        _direct = Enumerable.Range(0, Count).Select(i => SceneObject.CreateUI(_runtime, "Direct", canvas.transform).AddComponent<Text>()).ToArray();
        _properties = Enumerable.Range(0, Count).Select(_ => new ReactiveProperty<string?>(string.Empty)).ToArray();
        for (var i = 0; i < Count; i++)
        {
            var text = SceneObject.CreateUI(_runtime, "Bound", canvas.transform).AddComponent<Text>();
            // The container holds the bindings until Cleanup disposes them, before the runtime
            // they work in.
            binder.BindTextToObservableString(_properties[i], text, _container);
        }

        // Two sets of values so that every round changes every text.
        _values = [Enumerable.Range(0, Count).Select(i => $"a{i}").ToArray(), Enumerable.Range(0, Count).Select(i => $"b{i}").ToArray()];
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _container.ForEach(d => d.Dispose());
        _runtime.Dispose();
        Directory.Delete(_folder, true);
    }

    [Benchmark(Baseline = true)]
    public void SetTextsDirectly()
    {
        // Even rounds take the "a" set and odd rounds the "b" set, so repeated calls do not assign
        // a value that is already there.
        var values = _values[_round++ & 1];
        for (var i = 0; i < Count; i++)
        {
            _direct[i].text = values[i];
        }
    }

    [Benchmark]
    public void ChangeBoundProperties()
    {
        var values = _values[_round++ & 1];
        for (var i = 0; i < Count; i++)
        {
            _properties[i].Value = values[i];
        }
    }
}
