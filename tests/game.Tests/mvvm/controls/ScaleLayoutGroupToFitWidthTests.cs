/*
 * Builds a row from a JSON template with a chosen number of 100-wide items, binds it through the
 * scene's binder and reads the scale the row ends up with. Each theory case gets its own scene,
 * disposed afterwards.
 */
using System.Numerics;
using Game.Tests.Mvvm.Binder;
using Platform.Engine;

namespace Game.Tests.Mvvm.Controls;

/// <summary>A row 200 wide at start whose items are each 100 wide.</summary>
public sealed class ScaleLayoutGroupToFitWidthTests : IDisposable
{
    private const string Item = """
        {"name": "Item", "rect": {"sizeDelta": [100, 40]}, "components": [{"type": "LayoutElement", "fields": {"preferredWidth": 100}}]}
        """;

    private readonly MvvmScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The expected scale is 200 divided by the items' total width, capped at 1: four items give
    /// 200 / 400 = 0.5, one item would give 2 and stays at 1.
    /// </summary>
    [Theory]
    [InlineData(4, 0.5f)]
    [InlineData(2, 1f)]
    [InlineData(1, 1f)]
    [InlineData(0, 0f)]
    public void The_row_shrinks_to_fit_its_start_width_is_never_enlarged_and_an_empty_row_scales_to_nothing(int items, float scale)
    {
        var row = ObjectTemplate.Parse($$$"""
            {"name": "Row", "rect": {"sizeDelta": [200, 40]},
             "components": [{"type": "HorizontalLayoutGroup", "fields": {"childControlWidth": false, "childForceExpandWidth": false}},
                            {"type": "ScaleLayoutGroupToFitWidth", "fields": {"target": ""}}],
             "children": [{{{string.Join(", ", Enumerable.Repeat(Item, items))}}}]}
            """, "Row").Instantiate(_scene.Canvas.transform);

        _scene.Binder.Bind(new object(), row, new List<IDisposable>());

        Assert.Equal(new Vector3(scale), row.transform.localScale);
    }
}
