/*
 * Holds JSON templates for view tests, each describing an object tree with its rects, components
 * and children. Component fields refer to other objects by their path in the tree, so renaming a
 * child means changing each field that points to it.
 */
namespace Game.Tests.Mvvm.Binder;

/// <summary>The templates the view tests load from the content.</summary>
public static class ViewTemplates
{
    /// <summary>
    /// Paths start below the root, not at the object that carries the component: the RowView on
    /// Subview names its text "Subview/Label", and the Button on Close names itself as "Close".
    /// </summary>
    public const string Panel = """
        {"name": "Panel", "rect": {"anchorMin": [0, 0], "anchorMax": [1, 1]},
         "components": [
           {"type": "CanvasGroup"},
           {"type": "PanelView", "fields": {"badge": "Badge", "group": "", "title": "Title", "count": "Count", "close": "Close",
                                            "children": "Children", "subview": "Subview"}}],
         "children": [
           {"name": "Badge", "rect": {"sizeDelta": [10, 10]}},
           {"name": "Title", "rect": {"sizeDelta": [200, 30]}, "components": [{"type": "Text", "fields": {"raycastTarget": false}}]},
           {"name": "Count", "rect": {"sizeDelta": [200, 30]}, "components": [{"type": "Text", "fields": {"raycastTarget": false}}]},
           {"name": "Close", "rect": {"anchoredPosition": [0, -100], "sizeDelta": [100, 40]},
            "components": [{"type": "Image"}, {"type": "Button", "fields": {"targetGraphic": "Close"}}]},
           {"name": "Children", "rect": {}},
           {"name": "Subview", "rect": {}, "components": [{"type": "RowView", "fields": {"label": "Subview/Label"}}],
            "children": [{"name": "Label", "rect": {}, "components": [{"type": "Text", "fields": {"raycastTarget": false}}]}]}
         ]}
        """;

    /// <summary>
    /// RowView sits on the root here, so its path is just "Label".
    /// </summary>
    public const string Row = """
        {"name": "Row", "rect": {"sizeDelta": [100, 20]},
         "components": [{"type": "RowView", "fields": {"label": "Label"}}, {"type": "DelayedDestruction", "fields": {"delay": 0.5}}],
         "children": [{"name": "Label", "rect": {}, "components": [{"type": "Text", "fields": {"raycastTarget": false}}]}]}
        """;
}
