using Platform.Engine;

namespace Desktop.Tests.Ui.Meta;

/// <summary>What a shown hint lies over of a dialog's named parts (its title, its buttons), and whether it leaves the screen.</summary>
public static class HintPlace
{
    public static List<string> Covered(Transform dialog, SceneObject hint, params string[] parts)
    {
        var place = ((RectTransform)hint.transform).GetWorldRect();
        var screen = hint.GetComponentInParent<Canvas>()!.rootCanvas.rectTransform.GetWorldRect();
        var covered = dialog.GetComponentsInChildren<Transform>()
            .Where(part => parts.Contains(part.name) && part.sceneObject.activeInHierarchy && ((RectTransform)part).GetWorldRect().Overlaps(place))
            .Select(static part => part.name)
            .ToList();
        if (!screen.Contains(place.min) || !screen.Contains(place.max))
        {
            covered.Add("off screen");
        }

        return covered;
    }
}
