using System.Numerics;
using Game.Tests.Mvvm.Binder;
using Platform.Engine;

namespace Game.Tests.Ui.Root.Widgets;

/// <summary>The binder's scene with its canvas standing in front of a perspective camera, and helpers to place elements.</summary>
public sealed class WidgetScene : IDisposable
{
    public WidgetScene()
    {
        Camera = new SceneObject(Runtime, "Camera").AddComponent<Camera>();
        Canvas = Scene.Canvas.GetComponent<Canvas>()!;
        Canvas.renderMode = RenderMode.ScreenSpaceCamera;
        Canvas.worldCamera = Camera;
    }

    public MvvmScene Scene { get; } = new();

    public Runtime Runtime => Scene.Runtime;

    public Camera Camera { get; }

    public Canvas Canvas { get; }

    /// <summary>A centred element of the size at the offset from its parent's centre (the canvas by default).</summary>
    public RectTransform Element(string name, Vector2 size, Vector2 offset = default, Transform? parent = null)
    {
        var rect = SceneObject.CreateUI(Runtime, name, parent ?? Canvas.transform).rectTransform!;
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f);
        rect.sizeDelta = size;
        rect.anchoredPosition = offset;
        return rect;
    }

    /// <summary>An element that clips its children, as a scroll view's viewport does.</summary>
    public RectTransform Mask(Vector2 size, Vector2 offset = default)
    {
        var mask = Element("Viewport", size, offset);
        mask.sceneObject.AddComponent<RectMask2D>();
        return mask;
    }

    public void Step(int frames = 1) => Scene.Step(frames);

    public void Dispose() => Scene.Dispose();
}
