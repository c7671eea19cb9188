using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.ui;

/// <summary>A headless run time with one overlay canvas (raycaster and event system included) on a screen of the given size.</summary>
public sealed class UiScene : IDisposable
{
    private readonly TestRuntime _test = new();

    public UiScene(int width = 800, int height = 600)
    {
        Runtime.Screen.width = width;
        Runtime.Screen.height = height;
        CanvasObject = SceneObject.CreateUI(Runtime, "Canvas");
        Canvas = CanvasObject.AddComponent<Canvas>();
        Scaler = CanvasObject.AddComponent<CanvasScaler>();
        CanvasObject.AddComponent<GraphicRaycaster>();
        new SceneObject(Runtime, "EventSystem").AddComponent<EventSystem>();
        Pointer = new ScriptedPointer(Runtime);
    }

    public Runtime Runtime => _test.Runtime;

    public List<string> Log => _test.Log;

    public SceneObject CanvasObject { get; }

    public Canvas Canvas { get; }

    public CanvasScaler Scaler { get; }

    public ScriptedPointer Pointer { get; }

    /// <summary>A UI element under the parent (the canvas by default) with the given anchors, pivot, position and size.</summary>
    public RectTransform Element(string name, Vector2 size, Vector2 position = default, Transform? parent = null,
        Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? pivot = null)
    {
        var rect = SceneObject.CreateUI(Runtime, name, parent ?? CanvasObject.transform).rectTransform!;
        rect.anchorMin = anchorMin ?? new Vector2(0.5f);
        rect.anchorMax = anchorMax ?? anchorMin ?? new Vector2(0.5f);
        rect.pivot = pivot ?? new Vector2(0.5f);
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }

    /// <summary>An element with a plain graphic, a target of pointer raycasts.</summary>
    public Box Box(string name, Vector2 size, Vector2 position = default, Transform? parent = null) =>
        Element(name, size, position, parent).sceneObject.AddComponent<Box>();

    public void Step(int frames = 1) => _test.Step(frames);

    public void Dispose() => _test.Dispose();
}
