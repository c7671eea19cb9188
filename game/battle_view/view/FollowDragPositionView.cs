using System.Numerics;

namespace Trn.Game.View;

/// <summary>Follows, on the HUD canvas, the pointer of the drag in progress of its game entity.</summary>
public sealed class FollowDragPositionView : FollowPositionViewBase
{
    protected override Vector3 GetPosition(Vector3 offset)
    {
        if (contexts?.view is not { } view || gameEntity is not { hasId: true } entity
            || view.GetEntityWithDrag(entity.id.value) is not { hasPointerEventData: true } drag)
        {
            return transform.position;
        }

        var pointer = drag.pointerEventData.value.position;
        return view.ProjectScreenOnCanvas(new Vector3(pointer.X, pointer.Y, 0f)) + offset;
    }
}
