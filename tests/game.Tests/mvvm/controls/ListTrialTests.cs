/*
 * Checks two trial components under controlled input. SelectionCollectionTest is paired with a
 * RecordingList, which logs each call as text instead of building children, so its indices can be
 * compared exactly. VirtualListTest runs on a real virtual list in a VirtualListScene, with
 * FixedRandom making its item sizes predictable. SelectionTrial and FirstSize do the wiring; a
 * trial's fields are assigned before InitMe or Init is called.
 */
using System.Numerics;
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Orn.RxMvvm.Tests;
using Platform.Engine;
using Platform.Reactive;

namespace Game.Tests.Mvvm.Controls;

public class ListTrialTests
{
    /// <summary>
    /// The template is 10 by 10, a size no test expects, so the sizes asserted below must come from
    /// the trial.
    /// </summary>
    private const string Item = """{"name": "Item", "rect": {"anchorMin": [0.5, 1], "anchorMax": [0.5, 1], "pivot": [0.5, 1], "sizeDelta": [10, 10]}}""";

    [Fact]
    public void The_selection_trial_changes_its_count_and_calls_the_list_at_the_index_its_new_count_gives()
    {
        using var scene = new MvvmScene();
        var (trial, list) = SelectionTrial(scene);

        trial.InitMe();
        trial.AddMiddle();
        trial.RemoveMiddle();
        trial.AddTail();
        trial.RemoveTail();
        trial.SelectTail();

        // The count runs 10, 11, 10, 11, 10. Both middle operations give 5, as 11 / 2 rounds down.
        // Adding at the tail uses the new count less one, 10; removing there uses the count that
        // is left, also 10.
        Assert.Equal(["Set(10)", "Insert(5)", "Remove(5)", "Insert(10)", "Remove(10)"], list.Calls);
        Assert.Equal((10, 9), (trial.childCount, list.selectionIndex.Value));
        Assert.Equal("Item", trial.Create(9, list.transform, 0).sceneObject.name);
        // Index 10 equals the count, the first value out of range.
        Assert.Throws<InvalidOperationException>(() => trial.Create(10, list.transform, 0));
    }

    [Fact]
    public void A_reset_trial_ignores_every_operation_but_its_initialisation_and_its_reset()
    {
        using var scene = new MvvmScene();
        var (trial, list) = SelectionTrial(scene);
        trial.InitMe();
        trial.ResetMe();
        // Drops Set(10) and the first Reset from the log, so what remains comes from the calls
        // after the reset.
        list.Calls.Clear();

        trial.AddHead();
        trial.RemoveTail();
        trial.ReplaceMiddle();
        trial.SelectTail();
        trial.ResetMe();

        Assert.Equal(["Reset"], list.Calls);
        Assert.Equal((0, 0), (trial.childCount, list.selectionIndex.Value));
        Assert.Throws<InvalidOperationException>(() => trial.Create(0, list.transform, 0));
        Assert.Throws<InvalidOperationException>(() => trial.Recycle(list.sceneObject));
    }

    [Fact]
    public void An_empty_selection_trial_removes_nothing()
    {
        using var scene = new MvvmScene();
        var (trial, list) = SelectionTrial(scene);
        // The start count is static and outlives this test, so the finally block must restore 10;
        // the first test counts on ten items.
        SelectionCollectionTest.START_ITEMS_COUNT = 0;
        try
        {
            trial.InitMe();
            trial.RemoveTail();
            trial.RemoveHead();
        }
        finally
        {
            SelectionCollectionTest.START_ITEMS_COUNT = 10;
        }

        Assert.Equal(["Set(0)"], list.Calls);
    }

    [Fact]
    public void The_virtual_list_trial_adds_in_the_middle_of_what_is_on_screen_with_its_own_size()
    {
        using var ui = new VirtualListScene(Orientation.TopToBottom, 0);
        // With no threshold the drag starts on the first movement, which the arithmetic of the
        // pull below depends on.
        ui.Scene.Runtime.Scene.FindObjectOfType<EventSystem>()!.pixelDragThreshold = 0;
        // The value sets an item's length along the list: 0 gives 20, 0.5 gives 60 and 1 gives 100
        // pixels.
        var random = new FixedRandom { value = 0.5 };
        var trial = ui.List.sceneObject.AddComponent<VirtualListTest>();
        (trial.virtualList, trial.itemTemplate, trial.random) = (ui.List, ObjectTemplate.Parse(Item, "Item"), random);
        trial.Init();
        ui.PressAndPull(-225f, 5); // the first step counts twice: in the begin-drag and in the drag event
        // Five steps of 45 with the first counted twice scroll 270 pixels, or 4.5 items of 60, so
        // item 4 is at the head.
        Assert.Equal((4, 9), (ui.List.headIndex, ui.List.tailIndex));

        // Raised only after Init, so the added item alone gets the largest size and can be told
        // from its neighbours.
        random.value = 1.0;
        trial.AddMiddle();

        Assert.Equal(11, trial.GetCount());
        var window = Enumerable.Range(0, ui.List.transform.childCount).Select(i => (RectTransform)ui.List.transform.GetChild(i)).ToList();
        // The middle of 4 and 9 rounds down to 6, two places after the head, hence child 2.
        Assert.Equal((400f, 100f), (window[2].rect.width, window[2].rect.height));
        Assert.Equal([60f, 60f, 60f], new[] { 0, 1, 3 }.Select(i => window[i].rect.height));
    }

    [Fact]
    public void The_virtual_list_trial_makes_items_wide_in_vertical_lists_and_tall_in_horizontal_ones()
    {
        using var vertical = new VirtualListScene(Orientation.BottomToTop, 0);
        using var horizontal = new VirtualListScene(Orientation.RightToLeft, 0);

        // Across the list the size runs from 100 at value 0 to 400 at value 1: the width in a
        // vertical list, the height in a horizontal one.
        Assert.Equal(new Vector2(100f, 20f), FirstSize(vertical, 0.0));
        Assert.Equal(new Vector2(100f, 400f), FirstSize(horizontal, 1.0));
    }

    private static Vector2 FirstSize(VirtualListScene ui, double value)
    {
        var trial = ui.List.sceneObject.AddComponent<VirtualListTest>();
        (trial.virtualList, trial.itemTemplate, trial.random) = (ui.List, ObjectTemplate.Parse(Item, "Item"), new FixedRandom { value = value });
        // A single item makes child 0 the one to measure.
        trial.nItems = 1;
        trial.Init();
        return ((RectTransform)ui.List.transform.GetChild(0)).rect.size;
    }

    private static (SelectionCollectionTest Trial, RecordingList List) SelectionTrial(MvvmScene scene)
    {
        // The trial shares the list's object, and nothing has been called yet, so each test starts
        // with an empty log.
        var list = SceneObject.CreateUI(scene.Runtime, "List", scene.Canvas.transform).AddComponent<RecordingList>();
        var trial = list.sceneObject.AddComponent<SelectionCollectionTest>();
        (trial.collectionControl, trial.itemTemplate) = (list, ObjectTemplate.Parse(Item, "Item"));
        return (trial, list);
    }

    private sealed class FixedRandom : Random
    {
        /// <summary>
        /// May be set to 1.0, which a real Random.NextDouble never returns, to reach the exact top
        /// of a size range.
        /// </summary>
        public double value;

        public override double NextDouble() => value;
    }

    /// <summary>A list control that only records the calls it gets.</summary>
    public sealed class RecordingList : SelectionCollectionBase
    {
        /// <summary>
        /// The list never changes this itself, so a value other than 0 was written by the trial.
        /// </summary>
        private readonly ReactiveProperty<int> _selection = new(0);

        public List<string> Calls { get; } = new();

        public override IReactiveProperty<int> selectionIndex => _selection;

        public override void ResetChildren() => Calls.Add("Reset");

        /// <summary>
        /// Logs the factory's count at the moment of the call, which shows whether the trial had
        /// set its count by then.
        /// </summary>
        public override void SetChildren(ICollectionChildrenFactory childrenFactory) => Calls.Add($"Set({childrenFactory.childCount})");

        public override void Insert(int index) => Calls.Add($"Insert({index})");

        public override void Remove(int index) => Calls.Add($"Remove({index})");

        public override void Replace(int index) => Calls.Add($"Replace({index})");
    }
}
