using Trn.Game.View;

namespace Game.Tests.BattleView;

/// <summary>A draggable that records the drags it was asked to start.</summary>
public class ProbeDraggableView : LinkedView, IDraggableView
{
    public bool canStart = true;
    public List<ViewEntity> started = new();

    public bool CanStartDrag() => canStart;

    public void AddDragData(ViewEntity dragEntity) => started.Add(dragEntity);
}
