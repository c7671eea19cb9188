namespace Game.Tests.Mvvm.Reflective;

/// <summary>The templates the reflective bind tests load from the content.</summary>
public static class ReflectiveTemplates
{
    /// <summary>A list item wired only by bind components; the clip object plays animation events into its receivers.</summary>
    public const string ShopItem = """
        {"name": "ShopItem", "rect": {"sizeDelta": [400, 300]},
         "components": [
           {"type": "ReflectiveView", "fields": {"bindBases": [
             "Title", "Count", "Kind", "Name", "Choice", "#ActivityBind", "#ActivityCanvasGroupAnimatedBind", "#InteractivityBind",
             "#TransformSiblingBind", "Icon#GraphicsColorSwitchBind", "Icon#MaterialSwitchBind", "#AnimatorCallbackBind", "#AnimatorCallbackIntBind"]}},
           {"type": "ActivityBind", "fields": {"targetSceneObject": "Badge", "propertyName": "isNew"}},
           {"type": "ActivityCanvasGroupAnimatedBind", "fields": {"_targetCanvasGroup": "Panel", "_propertyName": "isOpen"}},
           {"type": "InteractivityBind", "fields": {"targetSelectable": "Buy", "propertyName": "canBuy"}},
           {"type": "TransformSiblingBind", "fields": {"_siblingType": "SetAsFirstSibling", "_target": "Marker", "_propertyName": "isFirst"}},
           {"type": "AnimatorCallbackBind", "fields": {"_animatorCallback": "Clip", "_propertyName": "OnShown"}},
           {"type": "AnimatorCallbackIntBind", "fields": {"_animatorCallback": "Clip", "_propertyName": "stepped"}}],
         "children": [
           {"name": "Title", "rect": {"sizeDelta": [200, 30]}, "components": [
             {"type": "Text", "fields": {"raycastTarget": false}}, {"type": "TextBind", "fields": {"text": "Title", "propertyName": "title"}}]},
           {"name": "Count", "rect": {"sizeDelta": [200, 30]}, "components": [
             {"type": "Text", "fields": {"raycastTarget": false}},
             {"type": "TextBind", "fields": {"text": "Count", "formatted": true, "formatString": {"format": "{count} of {max}"}}}]},
           {"name": "Kind", "rect": {"sizeDelta": [200, 30]}, "components": [
             {"type": "Text", "fields": {"raycastTarget": false}}, {"type": "LocalizedTextBind", "fields": {"text": "Kind", "id": "LID_KIND"}}]},
           {"name": "Name", "rect": {"sizeDelta": [200, 30]}, "components": [
             {"type": "Image"}, {"type": "InputField", "fields": {"targetGraphic": "Name"}},
             {"type": "TmxProInputFieldBind", "fields": {"tmxProInputField": "Name", "memberName": "playerName"}}]},
           {"name": "Choice", "rect": {"sizeDelta": [200, 30]}, "components": [
             {"type": "Image"}, {"type": "Dropdown", "fields": {"targetGraphic": "Choice"}},
             {"type": "TmxProDropdownBind", "fields": {"tmxProDropdown": "Choice", "memberName": "choice", "entries": [{"id": "LID_EASY"}, {"id": "LID_HARD"}]}}]},
           {"name": "Badge", "rect": {"sizeDelta": [10, 10]}},
           {"name": "Panel", "rect": {}, "components": [{"type": "CanvasGroup"}]},
           {"name": "Buy", "rect": {"sizeDelta": [100, 40]}, "components": [{"type": "Image"}, {"type": "Button", "fields": {"targetGraphic": "Buy"}}]},
           {"name": "Icon", "rect": {"sizeDelta": [64, 64]}, "components": [
             {"type": "Image"},
             {"type": "GraphicsColorSwitchBind", "fields": {"propertyName": "isLocked", "substituteColor": {"r": 0.5, "g": 0.5, "b": 0.5, "a": 1}, "graphics": ["Icon"]}},
             {"type": "MaterialSwitchBind", "fields": {"propertyName": "isLocked", "images": ["Icon"]}}]},
           {"name": "Clip", "components": [{"type": "AnimatorCallback"}, {"type": "AnimatorCallbackInt"}, {"type": "Animation", "fields": {"playAutomatically": false}}]},
           {"name": "Marker", "rect": {}}
         ]}
        """;
}
