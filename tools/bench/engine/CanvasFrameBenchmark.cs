/*
 * Compares the cost of a canvas frame after a change to all tracked elements with that of an idle
 * one. Setup builds the hierarchy, records each panel's and cell's RectTransform in _elements and
 * steps until the first build is done. The benchmarks then step that same runtime, one after
 * writing new positions and the other without touching anything.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Engine;

namespace Bench.Engine;

/// <summary>
/// One headless frame of a canvas of 700 elements (100 panels of 6 cells in a vertical layout): a frame in which
/// every element moved against one in which nothing changed, which must allocate nothing and rebuild no layout.
/// </summary>
[MemoryDiagnoser]
public class CanvasFrameBenchmark
{
    private const int Panels = 100;
    private const int CellsPerPanel = 6;
    /// <summary>
    /// Each panel counts itself and its cells: 100 * (1 + 6) = 700.
    /// </summary>
    private const int Elements = Panels * (1 + CellsPerPanel);

    private readonly List<RectTransform> _elements = new();
    private Runtime _runtime = null!;
    private string _folder = null!;
    private float _offset;

    /// <summary>
    /// Adds nothing to Graphic; panels and cells both carry it as their graphic component.
    /// </summary>
    public sealed class Cell : Graphic
    {
    }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("bench-").FullName;
        _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder });
        var canvas = SceneObject.CreateUI(_runtime, "Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        var content = SceneObject.CreateUI(_runtime, "Content", canvas.transform);
        content.AddComponent<VerticalLayoutGroup>();
        for (var p = 0; p < Panels; p++)
        {
            var panel = SceneObject.CreateUI(_runtime, $"Panel {p}", content.transform);
            panel.AddComponent<Cell>();
            _elements.Add(panel.rectTransform!);
            for (var c = 0; c < CellsPerPanel; c++)
            {
                var cell = SceneObject.CreateUI(_runtime, $"Cell {c}", panel.transform);
                cell.rectTransform!.sizeDelta = new Vector2(20f, 20f);
                cell.AddComponent<Cell>();
                _elements.Add(cell.rectTransform!);
            }
        }

        // Stops the run if the constants and the loops drift apart, since results for another
        // element count would not be comparable.
        if (_elements.Count != Elements)
        {
            throw new InvalidOperationException($"The canvas has {_elements.Count} elements instead of {Elements}");
        }

        // Two frames run the initial layout and drawing work here, so NothingChanged does not
        // measure it.
        _runtime.Step(0.016f);
        _runtime.Step(0.016f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        Directory.Delete(_folder, true);
    }

    [Benchmark(Baseline = true)]
    public void EveryElementMoved()
    {
        // Alternates between 1 and 0, so each call assigns a position different from the one the
        // previous call assigned; a constant would turn later calls into idle frames.
        _offset = _offset == 0f ? 1f : 0f;
        var position = new Vector2(_offset, 0f);
        foreach (var element in _elements)
        {
            element.anchoredPosition = position;
        }

        _runtime.Step(0.016f);
    }

    [Benchmark]
    public void NothingChanged() => _runtime.Step(0.016f);
}
