/*
 * Shows whether the cost of a drag step depends on the length of the list. Setup builds two
 * Fixtures that differ in item count alone; each scrolls its list to the middle and notes how many
 * items it has made. The benchmarks send one small drag per call through Drag, and Cleanup fails
 * the run if a Fixture has made more items since. Fixture is also the factory from which its list
 * gets items.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orn.RxMvvm;
using Platform.Engine;

namespace Bench.Ui;

/// <summary>
/// One drag step of a virtual list over 10,000 items against the same step over 100: a half-pixel step back and forth
/// in a 300-unit viewport of 50-unit items, which creates and disposes no item (checked at the end).
/// </summary>
[MemoryDiagnoser]
public class VirtualListDragBenchmark
{
    private Runtime _runtime = null!;
    private string _folder = null!;
    private Fixture _short = null!;
    private Fixture _long = null!;
    /// <summary>
    /// Drag flips the sign before use, so the first measured step is +0.5 and the next -0.5.
    /// </summary>
    private float _step = -0.5f;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("bench-").FullName;
        _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder });
        var canvas = SceneObject.CreateUI(_runtime, "Canvas");
        canvas.AddComponent<Canvas>();
        _short = new Fixture(_runtime, canvas.transform, 100);
        _long = new Fixture(_runtime, canvas.transform, 10_000);
        // This frame comes after the Fixtures took their counts, so an item made here would also
        // fail the check in Cleanup.
        _runtime.Step(0.016f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _short.CheckNothingMade();
        _long.CheckNothingMade();
        _runtime.Dispose();
        Directory.Delete(_folder, true);
    }

    [Benchmark(Baseline = true)]
    public int DragStepOver100() => Drag(_short);

    [Benchmark]
    public int DragStepOver10000() => Drag(_long);

    private int Drag(Fixture fixture)
    {
        _step = -_step;
        fixture.Event.delta = new Vector2(0f, _step);
        fixture.List.OnDrag(fixture.Event);
        // Returning a value read from the list gives the benchmark a result to consume.
        return fixture.List.tailIndex;
    }

    /// <summary>A list scrolled to the middle of its model, with the one item its first step brings in already made.</summary>
    private sealed class Fixture : ICollectionChildrenFactory
    {
        private int _made;
        /// <summary>
        /// The value of _made when the constructor ends, against which CheckNothingMade compares;
        /// disposals are not counted.
        /// </summary>
        private readonly int _madeAfterWarmUp;

        public Fixture(Runtime runtime, Transform canvas, int count)
        {
            // Set before SetChildren hands this object to the list, which can then read the right
            // count.
            childCount = count;
            var viewport = SceneObject.CreateUI(runtime, "Viewport", canvas).rectTransform!;
            viewport.sizeDelta = new Vector2(300f, 300f);
            var rect = SceneObject.CreateUI(runtime, "List", viewport).rectTransform!;
            rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, 1f);
            rect.sizeDelta = new Vector2(300f, 300f);
            List = rect.sceneObject.AddComponent<VirtualList>();
            List.orientation = Orientation.TopToBottom;
            // One event object is reused for the warm-up and the measured steps, with a new delta
            // each time, so a step needs no new one.
            Event = new PointerEventData(null);
            List.SetChildren(this);
            List.OnBeginDrag(Event);
            // Drags one item height at a time: 50 drags for 100 items add up to 2,500 of 5,000
            // units, and 5,000 drags for 10,000 items to 250,000 of 500,000.
            for (var i = 0; i < count / 2; i++)
            {
                Event.delta = new Vector2(0f, 50f);
                List.OnDrag(Event);
            }

            // At a whole multiple of 50 the viewport fits six items exactly; half a unit further a
            // seventh shows. The measured steps then move the total between 0.5 and 1 past that
            // multiple, so no item edge is crossed.
            Event.delta = new Vector2(0f, 0.5f);
            List.OnDrag(Event);
            _madeAfterWarmUp = _made;
        }

        public VirtualList List { get; }

        public PointerEventData Event { get; }

        public int childCount { get; }

        public void CheckNothingMade()
        {
            if (_made != _madeAfterWarmUp)
            {
                throw new InvalidOperationException($"the drag steps made {_made - _madeAfterWarmUp} items");
            }
        }

        public IDisposableSceneObject Create(int index, Transform parent, int siblingIndex)
        {
            _made++;
            var item = SceneObject.CreateUI(parent.sceneObject.Runtime, "Item", parent).rectTransform!;
            // Puts the item at the place among its siblings that the list asks for, since a new
            // child may belong before existing ones.
            item.transform.SetSiblingIndex(siblingIndex);
            item.anchorMin = item.anchorMax = item.pivot = new Vector2(0.5f, 1f);
            item.sizeDelta = new Vector2(300f, 50f);
            return new Item(item.sceneObject);
        }

        /// <summary>
        /// This factory supports Create alone; a list that asked for a prototype or a binding would
        /// stop the run.
        /// </summary>
        public ObjectTemplate LoadPrototype(int index) => throw new NotSupportedException();

        public ISceneObjectView Bind(SceneObject viewInstance, int index) => throw new NotSupportedException();

        private sealed class Item(SceneObject sceneObject) : IDisposableSceneObject
        {
            public SceneObject sceneObject { get; } = sceneObject;

            public void Dispose() => EngineObject.DestroyImmediate(sceneObject);
        }
    }
}
