namespace Game.Tests.Ui.Root;

/// <summary>Small templates of the root view tests: a root with its two dialog containers and blur, and dialog views.</summary>
public static class RootTemplates
{
    public const string Root = """
        {"name": "Root", "rect": {"anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0]},
         "components": [
           {"type": "RootView", "fields": {"backgroundDialogsContainer": "Background", "foregroundDialogsContainer": "Foreground", "backgroundBlur": "Blur"}},
           {"type": "ReflectiveView", "fields": {"bindBases": ["Slot"]}}],
         "children": [
           {"name": "Background", "rect": {"anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0]}},
           {"name": "Blur", "active": false, "rect": {"anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0]}},
           {"name": "Foreground", "rect": {"anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0]}},
           {"name": "Slot", "rect": {"anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0]},
            "components": [{"type": "RootFabricatedSubviewBind", "fields": {"propertyName": "background", "subviewParent": "Slot"}}]}
         ]}
        """;

    /// <summary>A dialog view over its own canvas group; placed off-centre so that a move that lost its placement shows.</summary>
    public const string Dialog = """
        {"name": "Dialog", "rect": {"anchoredPosition": [40, 30], "sizeDelta": [200, 100]},
         "components": [{"type": "CanvasGroup"}, {"type": "RootDialogView", "fields": {"mode": "GroupAlpha", "container": ""}}]}
        """;
}
