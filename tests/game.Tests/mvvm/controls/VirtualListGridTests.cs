/*
 * Checks that a virtual list with several items per line creates only the lines in view and puts
 * each item in the right cell while it is dragged, edited or scrolled by wheel. VirtualListScene
 * supplies the list, the model of names and the factory that makes items from it; tests act on
 * these and then mostly call AssertCells, which compares the window with the model and the grid.
 * The model and the list are separate, so an edit changes the model first and then tells the list
 * which index changed.
 */
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Controls;

/// <summary>The virtual list laid out as a grid: lines of three items 50 long, in a 300 long visible range.</summary>
public class VirtualListGridTests
{
    /// <summary>
    /// With two gaps of 15 in a width of 300, each item is (300 - 30) / 3 = 90 wide.
    /// </summary>
    private const int Line = 3;

    [Theory]
    [MemberData(nameof(VirtualListTests.Orientations), MemberType = typeof(VirtualListTests))]
    public void Only_the_lines_in_view_exist_each_item_in_its_cell(Orientation orientation)
    {
        using var ui = new VirtualListScene(orientation, 1000, lineLength: Line);
        ui.List.SetChildren(ui);

        // Six lines of 50 fill the range of 300, and 6 * 3 = 18 items.
        Assert.Equal(Enumerable.Range(0, 18).Select(i => $"item {i}"), ui.Window());
        AssertCells(ui);
        Assert.Equal(0f, ui.StartOf("item 0"));
        Assert.Equal(50f, ui.StartOf("item 3"));
        // Item 5 is the third in its line, so it starts 2 * (90 + 15) = 210 across.
        Assert.Equal(2 * (ui.ItemWidth + VirtualListScene.LineSpacing), ui.AcrossOf("item 5"), 3);
    }

    [Theory]
    [MemberData(nameof(VirtualListTests.Orientations), MemberType = typeof(VirtualListTests))]
    public void Dragging_moves_whole_lines_in_and_out(Orientation orientation)
    {
        using var ui = new VirtualListScene(orientation, 1000, lineLength: Line);
        ui.List.SetChildren(ui);

        ui.PressAndPull(-1000f, 20);
        Assert.True(ui.List.headIndex >= 45, $"head at {ui.List.headIndex}");
        AssertCells(ui);
        // Still pressed, the pointer goes back by 120, so lines must return at the head.
        ui.Scene.Pointer.MoveTo(ui.Centre - ui.Direction * 880f, 5);
        AssertCells(ui);
        ui.Scene.Pointer.Release();
        ui.Scene.Step(60);
        AssertCells(ui);
    }

    [Fact]
    public void A_change_before_or_inside_the_window_refills_its_cells_from_the_model()
    {
        using var ui = new VirtualListScene(Orientation.TopToBottom, 100, lineLength: Line);
        ui.List.SetChildren(ui);
        ui.PressAndPull(-400f, 10);
        var head = ui.List.headIndex;

        // The changes build on each other in this order. One before the window shifts the items by
        // one index while the head index stays, so the same cells must show different names.
        foreach (var change in new Action[]
        {
            () => Insert(0, "first"),
            () => Insert(head + 4, "inside"),
            () => Remove(1),
            () => Remove(head + 2),
            () => Replace(head + 7, "replaced"),
        })
        {
            change();
            Assert.Equal(head, ui.List.headIndex);
            AssertCells(ui);
        }

        Assert.Contains("replaced", ui.Window());

        void Insert(int index, string name)
        {
            // The model must change first, because the list fetches items from it by index through
            // the factory.
            ui.Model.Insert(index, name);
            ui.List.Insert(index);
        }

        void Remove(int index)
        {
            ui.Model.RemoveAt(index);
            ui.List.Remove(index);
        }

        void Replace(int index, string name)
        {
            ui.Model[index] = name;
            ui.List.Replace(index);
        }
    }

    [Fact]
    public void An_item_added_to_a_short_last_line_joins_it()
    {
        using var ui = new VirtualListScene(Orientation.TopToBottom, 4, lineLength: Line);
        ui.List.SetChildren(ui);
        ui.Model.Add("item 4");
        // Items 0 to 2 fill the first line and item 3 stands alone in the second, so item 4 takes
        // the cell beside it.
        ui.List.Insert(4);

        Assert.Equal(Enumerable.Range(0, 5).Select(i => $"item {i}"), ui.Window());
        AssertCells(ui);
    }

    /// <summary>Active trailing items take the cells after the last item, and the wheel reaches the line they add.</summary>
    [Fact]
    public void Trailing_items_follow_the_last_item_and_the_wheel_stops_at_both_ends()
    {
        using var ui = new VirtualListScene(Orientation.TopToBottom, 4, lineLength: Line);
        var trailing = Enumerable.Range(0, 3).Select(i =>
        {
            var item = SceneObject.CreateUI(ui.Scene.Runtime, $"place {i}", ui.List.transform);
            item.rectTransform!.anchorMin = item.rectTransform.anchorMax = item.rectTransform.pivot = ui.StartPivot;
            item.rectTransform.sizeDelta = new System.Numerics.Vector2(ui.ItemWidth, 50f);
            // Registered by hand because the factory did not make it; StartOf and AcrossOf look
            // names up here.
            ui.Live.Add(item.name, item.rectTransform);
            return item;
        }).ToArray();
        // An inactive trailing item takes no cell: after item 3, place 0 gets the second cell of
        // the line and place 2 the third.
        trailing[1].SetActive(false);
        ui.List.trailingItems = trailing;
        ui.List.SetChildren(ui);
        ui.Scene.Step();

        Assert.Equal((50f, ui.AcrossOf("item 1")), (ui.StartOf("place 0"), ui.AcrossOf("place 0")));
        Assert.Equal((50f, ui.AcrossOf("item 2")), (ui.StartOf("place 2"), ui.AcrossOf("place 2")));

        // Eighteen items fill the range; the trailing line lies after it, where the wheel brings it.
        for (var i = 4; i < 18; i++)
        {
            ui.Model.Add($"item {i}");
            ui.List.Insert(i);
        }

        // The pointer has to be over the list for the wheel to reach it.
        ui.Scene.Pointer.MoveTo(ui.Centre);
        for (var notch = 0; notch < 5; notch++)
        {
            ui.Scene.Pointer.Scroll(-1f);
        }

        ui.Scene.Step();
        // Six item lines and one trailing line are 350 long, so the scroll stops at 350 - 300 = 50
        // and the trailing line, at 300, appears at 250.
        Assert.Equal(-50f, ui.StartOf("item 0"), 3);
        Assert.Equal(250f, ui.StartOf("place 0"), 3);
        Assert.Equal(250f, ui.StartOf("place 2"), 3);
        for (var notch = 0; notch < 5; notch++)
        {
            ui.Scene.Pointer.Scroll(1f);
        }

        Assert.Equal(0f, ui.StartOf("item 0"), 3);
    }

    /// <summary>The window holds whole lines from a line's start, each item in the cell of its index, lines one after another.</summary>
    private static void AssertCells(VirtualListScene ui)
    {
        var head = ui.List.headIndex;
        var window = ui.Window();
        Assert.Equal(0, head % Line);
        Assert.Equal(ui.Model.Skip(head).Take(window.Count), window);
        // Only the model's last line may be incomplete; anywhere else the item count must be a
        // multiple of three.
        Assert.True(window.Count % Line == 0 || head + window.Count == ui.Model.Count, $"{window.Count} items from {head}");
        var first = ui.StartOf(window[0]);
        // The first line may be partly scrolled out, but by no more than its own length.
        Assert.InRange(first, -50f, 0f);
        for (var i = 0; i < window.Count; i++)
        {
            // The integer division comes first and gives the line: for i = 4 it is 1, so the item
            // starts 50 after the first line.
            Assert.Equal(first + i / Line * 50f, ui.StartOf(window[i]), 3);
            Assert.Equal(i % Line * (ui.ItemWidth + VirtualListScene.LineSpacing), ui.AcrossOf(window[i]), 3);
        }
    }
}
