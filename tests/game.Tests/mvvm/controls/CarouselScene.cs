using System.Numerics;
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Controls;

/// <summary>
/// An animated list over the whole screen with the values it gets at construction, fed by a factory over a count of
/// items; each item's clip slides it from x -1000 (time 0) to 1000 (time 1). The drag threshold is 0, so a drag moves
/// the list by the whole distance the pointer went; frames last 0.01 s.
/// </summary>
public sealed class CarouselScene : IDisposable, ICollectionChildrenFactory
{
    public CarouselScene(int count)
    {
        childCount = count;
        Scene.Runtime.Scene.FindObjectOfType<EventSystem>()!.pixelDragThreshold = 0;
        Pointer = new ScriptedPointer(Scene.Runtime, Frame);
        var rect = SceneObject.CreateUI(Scene.Runtime, "Carousel", Scene.Canvas.transform).rectTransform!;
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
        rect.sceneObject.AddComponent<Image>();
        List = rect.sceneObject.AddComponent<AnimatedList>();
    }

    public const float Frame = 0.01f;

    public MvvmScene Scene { get; } = new();

    public ScriptedPointer Pointer { get; }

    public AnimatedList List { get; }

    public int childCount { get; set; }

    /// <summary>Every create and dispose, in order.</summary>
    public List<string> Log { get; } = new();

    public Dictionary<int, SceneObject> Live { get; } = new();

    public static Vector2 Centre => new(400f, 300f);

    /// <summary>The normalised clip time the item is frozen at.</summary>
    public float TimeOf(int index) => Live[index].GetComponent<Animation>()!.states.Single().normalizedTime;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Scene.Runtime.Step(Frame);
        }
    }

    /// <summary>Presses at the centre and drags horizontally by the distance; the pointer stays pressed.</summary>
    public void Pull(float distance)
    {
        Pointer.MoveTo(Centre);
        Pointer.Press();
        Pointer.MoveTo(Centre + new Vector2(distance, 0f), 4);
    }

    public IDisposableSceneObject Create(int index, Transform parent, int siblingIndex)
    {
        var item = SceneObject.CreateUI(Scene.Runtime, $"item {index}", parent);
        item.transform.SetSiblingIndex(siblingIndex);
        item.rectTransform!.sizeDelta = new Vector2(100f, 100f);
        var clip = new AnimationClip { name = "slide", wrapMode = WrapMode.ClampForever };
        clip.SetCurve("", "RectTransform", "anchoredPosition.x", AnimationCurve.Linear(0f, -1000f, 1f, 1000f));
        item.AddComponent<Animation>().clip = clip;
        Log.Add($"+{index}");
        Live[index] = item;
        return new Item(this, index, item);
    }

    public ObjectTemplate LoadPrototype(int index) => throw new NotSupportedException("the carousel makes its items through Create");

    public ISceneObjectView Bind(SceneObject viewInstance, int index) => throw new NotSupportedException("the carousel makes its items through Create");

    public void Dispose() => Scene.Dispose();

    private sealed class Item(CarouselScene owner, int index, SceneObject sceneObject) : IDisposableSceneObject
    {
        public SceneObject sceneObject { get; } = sceneObject;

        public void Dispose()
        {
            owner.Log.Add($"-{index}");
            owner.Live.Remove(index);
            EngineObject.Destroy(sceneObject);
        }
    }
}
