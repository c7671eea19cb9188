using System.Numerics;
using Game.Tests.Mvvm.Binder;
using Platform.Engine;

namespace Game.Tests.Mvvm.Controls;

/// <summary>Scroll views made in code: a 200 by 200 viewport at the canvas centre over content of the given size, pivoted at its top left.</summary>
public static class ScrollViews
{
    public static ScrollRect Make(MvvmScene scene, Vector2 contentSize, bool horizontal = true, bool vertical = true)
    {
        var view = SceneObject.CreateUI(scene.Runtime, "Scroll", scene.Canvas.transform);
        view.rectTransform!.sizeDelta = new Vector2(200f, 200f);
        view.AddComponent<Image>();
        view.AddComponent<RectMask2D>();
        var content = SceneObject.CreateUI(scene.Runtime, "Content", view.transform).rectTransform!;
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0f, 1f);
        content.sizeDelta = contentSize;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = view.rectTransform;
        scroll.horizontal = horizontal;
        scroll.vertical = vertical;
        scroll.inertia = false;
        scroll.movementType = MovementType.Clamped;
        return scroll;
    }
}
