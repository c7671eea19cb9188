namespace Game.Tests.Mvvm.Controls;

/// <summary>Templates of the list tests: a 200 by 40 selectable row, and the recycler list's scroll view.</summary>
public static class ListTemplates
{
    public const string Row = """
        {"name": "Row", "rect": {"sizeDelta": [200, 40]},
         "components": [{"type": "Image"}, {"type": "Button", "fields": {"targetGraphic": ""}},
                        {"type": "SelectableRowView", "fields": {"label": "Label", "button": ""}}],
         "children": [{"name": "Label", "rect": {}, "components": [{"type": "Text", "fields": {"raycastTarget": false}}]}]}
        """;

    /// <summary>A vertical list of children under a 200 by 200 viewport, bound by a collection bind on the root's reflective view.</summary>
    public const string ChildrenScroll = """
        {"name": "Scroll", "rect": {"sizeDelta": [200, 200]},
         "components": [{"type": "ReflectiveView", "fields": {"bindBases": ["#CollectionBind"]}},
                        {"type": "CollectionBind", "fields": {"collectionControl": "List", "propertyName": "rows"}},
                        {"type": "Image"}, {"type": "RectMask2D"},
                        {"type": "ScrollRect", "fields": {"content": "List", "viewport": "", "horizontal": false, "inertia": false, "movementType": "Clamped"}}],
         "children": [
           {"name": "List", "rect": {"anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1]},
            "components": [{"type": "VerticalLayoutGroup", "fields": {"childControlHeight": false, "childForceExpandHeight": false}},
                           {"type": "ContentSizeFitter", "fields": {"verticalFit": "PreferredSize"}},
                           {"type": "ChildrenList"}]}
         ]}
        """;

    /// <summary>A recycled list under a 200 by 200 viewport; the rows come from the row template named after their view model.</summary>
    public const string RecyclerScroll = """
        {"name": "Scroll", "rect": {"sizeDelta": [200, 200]},
         "components": [{"type": "ReflectiveView", "fields": {"bindBases": ["#CollectionBind"]}},
                        {"type": "CollectionBind", "fields": {"collectionControl": "List", "propertyName": "rows"}},
                        {"type": "Image"}, {"type": "RectMask2D"},
                        {"type": "ScrollRect", "fields": {"content": "List", "viewport": "", "horizontal": false, "inertia": false, "movementType": "Clamped"}}],
         "children": [
           {"name": "List", "rect": {"anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1]},
            "components": [{"type": "RecyclingListContent", "fields": {"scrollRect": ""}}, {"type": "RecyclerChildrenList"}]}
         ]}
        """;
}
