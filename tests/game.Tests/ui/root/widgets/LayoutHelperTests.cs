using System.Numerics;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Ost.Portable;
using Trn.Ost.UI;
using Game.Tests.Mvvm.Reflective;

namespace Game.Tests.Ui.Root.Widgets;

public class LayoutHelperTests
{
    public sealed class SeedViewModel
    {
        [ViewBindable]
        public int seed { get; set; } = 7;

        [ViewBindable]
        public string text { get; set; } = "7";
    }

    [Fact]
    public void A_grid_of_four_columns_fills_its_last_row_after_the_real_children()
    {
        using var scene = new WidgetScene();
        var listRect = scene.Element("Grid", new Vector2(440f, 400f));
        var grid = listRect.sceneObject.AddComponent<GridLayoutGroup>();
        (grid.cellSize, grid.spacing, grid.padding.left, grid.padding.right) = (new Vector2(100f), new Vector2(10f), 5, 5);
        var list = listRect.sceneObject.AddComponent<GridLayoutWithFillerChildList>();
        var prototype = scene.Element("Cell", new Vector2(100f), default, listRect).sceneObject;
        prototype.AddComponent<ReflectiveView>();
        var model = new SelectionCollectionModel<string>(["a", "b", "c", "d", "e", "f"]);
        scene.Scene.Binder.BindSelectionCollection(model, list, prototype, new List<IDisposable>());

        string Shown() => string.Join(",", Enumerable.Range(0, listRect.childCount).Select(listRect.GetChild)
            .Where(c => c.sceneObject.activeSelf).Select(c => c.name.StartsWith("filler") ? c.name : "item"));
        Assert.Equal("item,item,item,item,item,item,filler0,filler1", Shown());
        model.Add("g");
        model.Add("h");
        Assert.Equal("item,item,item,item,item,item,item,item", Shown());
        model.RemoveAt(0);
        Assert.Equal("item,item,item,item,item,item,item,filler0", Shown());
    }

    [Fact]
    public void A_separator_hides_on_the_last_item_and_a_trailing_skip_marked_sibling_does_not_count()
    {
        using var scene = new WidgetScene();
        var list = scene.Element("List", new Vector2(100f));
        var separators = Enumerable.Range(0, 3).Select(i =>
        {
            var item = scene.Element($"Item{i}", new Vector2(10f), default, list);
            var separator = scene.Element("Separator", new Vector2(10f), default, item).sceneObject;
            item.sceneObject.AddComponent<ActivateObjectIfNotLastChild>().target = separator;
            return separator;
        }).ToArray();
        scene.Element("Footer", new Vector2(10f), default, list).sceneObject.AddComponent<ActivateObjectIfNotLastChild_SkipMarker>();
        scene.Step(2);

        Assert.Equal([true, true, false], separators.Select(s => s.activeSelf));
        list.GetChild(2).sceneObject.SetActive(false);
        scene.Step();
        Assert.Equal([true, false], separators.Take(2).Select(s => s.activeSelf));
    }

    [Fact]
    public void A_seeded_variant_shows_the_one_the_seed_names_and_wrong_members_fail()
    {
        using var fixture = new BindFixture();
        var variants = Enumerable.Range(0, 3).Select(i => fixture.Child($"Variant{i}")).ToArray();
        fixture.Bind<RandomVariantActiveBind>(b => (b.memberName, b.variants) = ("seed", variants));

        fixture.BindTo(new SeedViewModel());

        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == RandomHelper.Range(0, 3, 7)), variants.Select(v => v.activeSelf));
        using var wrong = new BindFixture();
        wrong.Bind<RandomVariantActiveBind>(b => b.memberName = "text");
        Assert.EndsWith(" must be of type IObservable<int> or int to be used for /Canvas/Item/RandomVariantActiveBind (RandomVariantActiveBind)",
            wrong.FailureOf(new SeedViewModel()).Message);
        using var empty = new BindFixture();
        empty.Bind<RandomVariantActiveBind>(_ => { });
        Assert.Equal("memberName must not be empty when binding", empty.FailureOf(new SeedViewModel()).Message);
    }
}
