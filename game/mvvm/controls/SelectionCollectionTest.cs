using Platform.Engine;

namespace Orn.RxMvvm.Tests;

/// <summary>
/// Drives a list control from buttons without a view model: its own children factory over a plain count of items,
/// whose operations change the count and call the matching list operation. Until initialised (and after a reset)
/// every operation but <see cref="InitMe"/> and <see cref="ResetMe"/> does nothing.
/// </summary>
public sealed class SelectionCollectionTest : Behaviour, ICollectionChildrenFactory
{
    public static int START_ITEMS_COUNT = 10;

    public SelectionCollectionBase? collectionControl;

    public ObjectTemplate? itemTemplate;

    private bool _initialized;
    private int _nItems;

    public int childCount => _nItems;

    private SelectionCollectionBase Control =>
        collectionControl ?? throw new InvalidOperationException($"{name} has no list control to drive");

    [UIEventTarget]
    public void InitMe()
    {
        _initialized = true;
        _nItems = START_ITEMS_COUNT;
        Control.SetChildren(this);
    }

    [UIEventTarget]
    public void ResetMe()
    {
        Control.ResetChildren();
        _initialized = false;
        _nItems = 0;
    }

    [UIEventTarget]
    public void AddHead() => Add(() => 0);

    [UIEventTarget]
    public void AddMiddle() => Add(() => _nItems / 2);

    [UIEventTarget]
    public void AddTail() => Add(() => _nItems - 1);

    [UIEventTarget]
    public void RemoveHead() => RemoveAt(() => 0);

    [UIEventTarget]
    public void RemoveMiddle() => RemoveAt(() => _nItems / 2);

    [UIEventTarget]
    public void RemoveTail() => RemoveAt(() => _nItems);

    [UIEventTarget]
    public void ReplaceMiddle()
    {
        if (_initialized && _nItems > 0)
        {
            Control.Replace(_nItems / 2);
        }
    }

    [UIEventTarget]
    public void SelectHead()
    {
        if (_initialized)
        {
            Control.selectionIndex.Value = 0;
        }
    }

    [UIEventTarget]
    public void SelectTail()
    {
        if (_initialized)
        {
            Control.selectionIndex.Value = _nItems - 1;
        }
    }

    public IDisposableSceneObject Create(int index, Transform parent, int siblingIndex)
    {
        if (!_initialized || index < 0 || index >= _nItems || itemTemplate is null)
        {
            throw new InvalidOperationException();
        }

        var item = itemTemplate.Instantiate(parent);
        item.transform.SetSiblingIndex(siblingIndex);
        return new StubDisposableSceneObject(item);
    }

    public ObjectTemplate LoadPrototype(int index) => throw new NotImplementedException();

    public ISceneObjectView Bind(SceneObject viewInstance, int index) => throw new NotImplementedException();

    /// <summary>Destroys an item the list gives back.</summary>
    public void Recycle(SceneObject item)
    {
        if (!_initialized)
        {
            throw new InvalidOperationException();
        }

        Destroy(item);
    }

    /// <summary>Grows the count, then inserts at the index the new count gives.</summary>
    private void Add(Func<int> index)
    {
        if (_initialized)
        {
            _nItems++;
            Control.Insert(index());
        }
    }

    /// <summary>Shrinks the count, then removes at the index the new count gives.</summary>
    private void RemoveAt(Func<int> index)
    {
        if (_initialized && _nItems > 0)
        {
            _nItems--;
            Control.Remove(index());
        }
    }
}
