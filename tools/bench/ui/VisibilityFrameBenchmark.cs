/*
 * Compares a whole engine frame, in which the visibility services do their work, with the bare
 * corner projection. Setup builds a camera, a canvas, a mask and a long column of items, then runs
 * two frames so that start-up work is not measured. The baseline goes over the same items and mask
 * through Project, without stepping the runtime.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Engine;
using Trn.Ost.UI;

namespace Bench.Ui;

/// <summary>
/// One headless frame of 200 list items, each with a visibility service, in a scrolled rect mask on a canvas standing in
/// a camera's view, against a plain loop that projects the same element and mask corners through the same camera's matrices.
/// </summary>
[MemoryDiagnoser]
public class VisibilityFrameBenchmark
{
    private const int Items = 200;

    private readonly List<RectTransform> _items = new();
    /// <summary>
    /// Refilled by GetWorldCorners for each rectangle, so the baseline allocates no corner arrays;
    /// a result must be used before the next call.
    /// </summary>
    private readonly Vector3[] _corners = new Vector3[4];
    private Runtime _runtime = null!;
    private RectTransform _mask = null!;
    private Camera _camera = null!;
    private string _folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("bench-").FullName;
        _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder });
        _camera = new SceneObject(_runtime, "Camera").AddComponent<Camera>();
        var canvasObject = SceneObject.CreateUI(_runtime, "Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        (canvas.renderMode, canvas.worldCamera) = (RenderMode.ScreenSpaceCamera, _camera);
        _mask = SceneObject.CreateUI(_runtime, "Viewport", canvasObject.transform).rectTransform!;
        _mask.sizeDelta = new Vector2(400f, 600f);
        _mask.sceneObject.AddComponent<RectMask2D>();
        var content = SceneObject.CreateUI(_runtime, "Content", _mask).rectTransform!;
        // Item i ends up at 3000 - 50 * i, so item 60 is at 0, while items far from it in the
        // column lie outside the 600-high mask. The frame thus has both visible and hidden items.
        content.anchoredPosition = new Vector2(0f, 3000f);
        for (var i = 0; i < Items; i++)
        {
            var item = SceneObject.CreateUI(_runtime, $"Item {i}", content).rectTransform!;
            item.sizeDelta = new Vector2(380f, 40f);
            item.anchoredPosition = new Vector2(0f, -50f * i);
            item.sceneObject.AddComponent<UIElementVisibilityService>();
            _items.Add(item);
        }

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
    public float ProjectCornersOnly()
    {
        // The matrices are read once per call and passed by reference, which spares a copy of 64
        // bytes per matrix on each call.
        var toCamera = _camera.worldToCameraMatrix;
        var projection = _camera.projectionMatrix;
        var sum = 0f;
        foreach (var item in _items)
        {
            // The mask is projected again for every item: 200 items times two rectangles times
            // four corners is 1,600 projections.
            sum += Project(item, in toCamera, in projection) + Project(_mask, in toCamera, in projection);
        }

        return sum;
    }

    [Benchmark]
    public void FrameWithServices() => _runtime.Step(0.016f);

    private float Project(RectTransform rect, in Matrix4x4 toCamera, in Matrix4x4 projection)
    {
        rect.GetWorldCorners(_corners);
        var sum = 0f;
        foreach (var corner in _corners)
        {
            // The sum has no meaning as a position; it makes the result depend on each projection,
            // so none can be dropped as unused.
            sum += Camera.ProjectToViewport(corner, in toCamera, in projection).X;
        }

        return sum;
    }
}
