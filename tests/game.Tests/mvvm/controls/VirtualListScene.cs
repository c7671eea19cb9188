using System.Numerics;
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Controls;

/// <summary>
/// A virtual list filling a masked 300 by 300 viewport at the screen's centre (both pivots on the start edge), fed by a factory over a list of names;
/// items are 50 long along the axis, their pivot on the start edge. With lines of several items they are 15 apart across
/// the axis and together as wide as the list.
/// </summary>
public sealed class VirtualListScene : IDisposable, ICollectionChildrenFactory
{
    public const float Range = 300f;

    public const float LineSpacing = 15f;

    public VirtualListScene(Orientation orientation, int count, float itemLength = 50f, int lineLength = 1)
    {
        Orientation = orientation;
        ItemLength = itemLength;
        ItemWidth = (Range - LineSpacing * (lineLength - 1)) / lineLength;
        Model = Enumerable.Range(0, count).Select(i => $"item {i}").ToList();
        var viewport = SceneObject.CreateUI(Scene.Runtime, "Viewport", Scene.Canvas.transform).rectTransform!;
        viewport.sizeDelta = new Vector2(Range, Range);
        viewport.pivot = StartPivot;
        viewport.anchoredPosition = -Direction * (Range / 2f);
        viewport.sceneObject.AddComponent<RectMask2D>();
        var rect = SceneObject.CreateUI(Scene.Runtime, "List", viewport).rectTransform!;
        rect.anchorMin = rect.anchorMax = rect.pivot = StartPivot;
        rect.sizeDelta = new Vector2(Range, Range);
        rect.sceneObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.1f);
        var scrollbarObject = SceneObject.CreateUI(Scene.Runtime, "Scrollbar", Scene.Canvas.transform);
        List = rect.sceneObject.AddComponent<VirtualList>();
        List.orientation = orientation;
        List.scrollbar = scrollbarObject.AddComponent<Scrollbar>();
        List.easeTime = 0.2f;
        List.inertiaTime = 0.5f;
        List.lineLength = lineLength;
        List.lineSpacing = LineSpacing;
    }

    public MvvmScene Scene { get; } = new();

    public Orientation Orientation { get; }

    public float ItemLength { get; }

    /// <summary>An item's size across the axis.</summary>
    public float ItemWidth { get; }

    public VirtualList List { get; }

    public List<string> Model { get; }

    /// <summary>Every create and dispose, in order.</summary>
    public List<string> Log { get; } = new();

    /// <summary>The items that exist, by name.</summary>
    public Dictionary<string, RectTransform> Live { get; } = new();

    public Vector2 Direction => Orientation switch
    {
        Orientation.TopToBottom => -Vector2.UnitY,
        Orientation.LeftToRight => Vector2.UnitX,
        Orientation.BottomToTop => Vector2.UnitY,
        _ => -Vector2.UnitX,
    };

    public Vector2 StartPivot => new Vector2(0.5f) - Direction * 0.5f;

    public Vector2 Centre => new(Scene.Runtime.Screen.width / 2f, Scene.Runtime.Screen.height / 2f);

    public int childCount => Model.Count;

    /// <summary>The names of the items in the list's window, first to last, as child order shows them.</summary>
    public List<string> Window() =>
        Enumerable.Range(0, List.transform.childCount).Select(List.transform.GetChild)
            .Where(c => Live.ContainsValue((RectTransform)c)).Select(c => c.sceneObject.name).ToList();

    /// <summary>Where the item's start edge is along the axis, from the start of the visible area.</summary>
    public float StartOf(string name)
    {
        var item = Live[name];
        var local = List.transform.localPosition + item.localPosition;
        return Vector2.Dot(new Vector2(local.X, local.Y), Direction);
    }

    /// <summary>Where the item's start edge is across the axis, from the list's start edge there (its left, or its top).</summary>
    public float AcrossOf(string name)
    {
        var item = Live[name];
        return Direction.X == 0f
            ? item.localPosition.X - item.pivot.X * item.rect.width - List.rectTransform!.rect.xMin
            : List.rectTransform!.rect.yMax - item.localPosition.Y - (1f - item.pivot.Y) * item.rect.height;
    }

    /// <summary>Presses at the centre and moves the pointer along the axis by the distance over the frames.</summary>
    public void PressAndPull(float distance, int frames)
    {
        Scene.Pointer.MoveTo(Centre);
        Scene.Pointer.Press();
        Scene.Pointer.MoveTo(Centre + Direction * distance, frames);
    }

    public IDisposableSceneObject Create(int index, Transform parent, int siblingIndex)
    {
        var name = Model[index];
        var rect = SceneObject.CreateUI(Scene.Runtime, name, parent).rectTransform!;
        rect.transform.SetSiblingIndex(siblingIndex);
        rect.anchorMin = rect.anchorMax = rect.pivot = StartPivot;
        rect.sizeDelta = Direction.X == 0f ? new Vector2(ItemWidth, ItemLength) : new Vector2(ItemLength, ItemWidth);
        rect.sceneObject.AddComponent<Image>();
        Log.Add($"+{name}");
        Live.Add(name, rect);
        return new Item(this, rect.sceneObject);
    }

    public ObjectTemplate LoadPrototype(int index) => throw new NotSupportedException("the virtual list makes its items through Create");

    public ISceneObjectView Bind(SceneObject viewInstance, int index) => throw new NotSupportedException("the virtual list makes its items through Create");

    public void Dispose() => Scene.Dispose();

    private sealed class Item(VirtualListScene owner, SceneObject sceneObject) : IDisposableSceneObject
    {
        public SceneObject sceneObject { get; } = sceneObject;

        public void Dispose()
        {
            owner.Log.Add($"-{sceneObject.name}");
            owner.Live.Remove(sceneObject.name);
            // Parked after the others, as the binder's pool parks its objects, until the frame's end destroys it.
            sceneObject.transform.SetAsLastSibling();
            EngineObject.Destroy(sceneObject);
        }
    }
}
