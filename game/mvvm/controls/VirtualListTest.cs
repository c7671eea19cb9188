using System.Numerics;
using Platform.Engine;

namespace Orn.RxMvvm.Tests;

/// <summary>
/// Drives a virtual list from buttons without a view model: its own children factory over a list of item sizes of
/// random length along the list's axis, whose operations change the sizes and call the matching list operation.
/// Until initialised (and after a reset) every operation but <see cref="Init"/> and <see cref="Reset"/> does nothing.
/// </summary>
public sealed class VirtualListTest : Behaviour, ICollectionChildrenFactory
{
    public VirtualList? virtualList;

    /// <summary>The number of items <see cref="Init"/> makes.</summary>
    public int nItems = 10;

    public ObjectTemplate? itemTemplate;

    /// <summary>The source of the item sizes.</summary>
    public System.Random random = System.Random.Shared;

    private List<Vector2>? _items;

    public int childCount => _items?.Count ?? 0;

    private VirtualList List => virtualList ?? throw new InvalidOperationException($"{name} has no virtual list to drive");

    /// <summary>The middle of what exists on screen.</summary>
    private int Middle => (List.headIndex + List.tailIndex) / 2;

    [UIEventTarget]
    public void Init()
    {
        _items = Enumerable.Range(0, nItems).Select(_ => Generate()).ToList();
        List.SetChildren(this);
    }

    [UIEventTarget]
    public void Reset()
    {
        List.ResetChildren();
        _items = null;
    }

    [UIEventTarget]
    public void AddHead() => InsertAt(0);

    [UIEventTarget]
    public void AddMiddle()
    {
        if (_items is not null)
        {
            InsertAt(Middle);
        }
    }

    [UIEventTarget]
    public void AddTail() => InsertAt(childCount);

    [UIEventTarget]
    public void RemoveHead() => RemoveAt(() => 0);

    [UIEventTarget]
    public void RemoveMiddle() => RemoveAt(() => Middle);

    [UIEventTarget]
    public void RemoveTail() => RemoveAt(() => childCount - 1);

    [UIEventTarget]
    public void ReplaceMiddle()
    {
        if (_items is { Count: > 0 })
        {
            var middle = Middle;
            _items[middle] = Generate();
            List.Replace(middle);
        }
    }

    /// <summary>The number of sizes.</summary>
    public int GetCount() => (_items ?? throw new InvalidOperationException()).Count;

    public IDisposableSceneObject Create(int index, Transform parent, int siblingIndex)
    {
        if (_items is null || index < 0 || index >= _items.Count || itemTemplate is null)
        {
            throw new InvalidOperationException();
        }

        var item = itemTemplate.Instantiate(parent);
        item.transform.SetSiblingIndex(siblingIndex);
        if (item.rectTransform is { } rect)
        {
            rect.sizeDelta += _items[index] - rect.rect.size;
        }

        return new StubDisposableSceneObject(item);
    }

    public ObjectTemplate LoadPrototype(int index) => throw new NotImplementedException();

    public ISceneObjectView Bind(SceneObject viewInstance, int index) => throw new NotImplementedException();

    /// <summary>Destroys the object of an item the list gives back.</summary>
    public void Recycle(int index, IDisposableSceneObject item)
    {
        if (_items is null || index < 0 || index > _items.Count)
        {
            throw new InvalidOperationException();
        }

        Destroy(item.sceneObject);
    }

    /// <summary>A size wide and short in vertical lists, narrow and tall in horizontal ones: 20 to 100 along the axis.</summary>
    private Vector2 Generate()
    {
        var first = (float)random.NextDouble();
        var second = (float)random.NextDouble();
        return List.orientation switch
        {
            Orientation.TopToBottom or Orientation.BottomToTop => new Vector2(100f + 300f * first, 20f + 80f * second),
            Orientation.LeftToRight or Orientation.RightToLeft => new Vector2(20f + 80f * first, 100f + 300f * second),
            _ => throw new NotImplementedException(),
        };
    }

    private void InsertAt(int index)
    {
        if (_items is not null)
        {
            _items.Insert(index, Generate());
            List.Insert(index);
        }
    }

    private void RemoveAt(Func<int> index)
    {
        if (_items is { Count: > 0 })
        {
            var at = index();
            _items.RemoveAt(at);
            List.Remove(at);
        }
    }
}
