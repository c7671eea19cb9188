using Platform.Engine;

namespace Trn.Game.View;

/// <summary>
/// Turns the pointer drag events of its object into event components on the draggable view entities it holds; only
/// the last event of each kind between two passes is kept. It holds its entities until they are destroyed.
/// </summary>
public sealed class DragEventHandler : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<ViewEntity> entities = new();

    public void Add(ViewEntity entity)
    {
        Prune();
        entity.Retain(this);
        entities.Add(entity);
    }

    public void Remove(ViewEntity entity)
    {
        if (entities.Remove(entity))
        {
            entity.Release(this);
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        Prune();
        foreach (var entity in entities)
        {
            entity.ReplaceBeginDragEvent(eventData);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        Prune();
        foreach (var entity in entities)
        {
            entity.ReplaceDragEvent(eventData);
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        Prune();
        foreach (var entity in entities)
        {
            entity.ReplaceEndDragEvent(eventData);
        }
    }

    // An entity destroyed in the same run as its Destroyed flag never reaches the unsubscribe system.
    private void Prune()
    {
        for (var i = entities.Count - 1; i >= 0; i--)
        {
            if (!entities[i].isEnabled)
            {
                entities[i].Release(this);
                entities.RemoveAt(i);
            }
        }
    }
}
