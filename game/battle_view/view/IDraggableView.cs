namespace Trn.Game.View;

/// <summary>A view that the player can drag.</summary>
public interface IDraggableView : IView
{
    bool CanStartDrag();

    void AddDragData(ViewEntity dragEntity);
}
