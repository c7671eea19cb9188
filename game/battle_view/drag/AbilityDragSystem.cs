/*
 * Turns the pointer's screen position into a point on the field for each running ability drag. The
 * bounds come from AbilityDragBoundsSystem, and the stored position is what AbilityDragView and
 * AbilityDropAreaView read.
 */
using System.Numerics;
using Platform.Ecs;

namespace Trn.Game.View;

/// <summary>Aims each ability drag where the pointer's ray meets the field, kept inside the drag's bounds when it has them.</summary>
public sealed class AbilityDragSystem : IExecuteSystem
{
    private readonly ViewContext _view;
    private readonly Group<ViewEntity> _drags;
    /// <summary>
    /// Reused between passes to avoid a new list each time.
    /// </summary>
    private readonly List<ViewEntity> _buffer = new();

    public AbilityDragSystem(Contexts contexts)
    {
        _view = contexts.view;
        _drags = contexts.view.GetGroup(ViewMatcher.AllOf(ViewMatcher.AbilityDragData, ViewMatcher.PointerEventData));
    }

    public void Execute()
    {
        foreach (var drag in _drags.GetEntities(_buffer))
        {
            var pointer = drag.pointerEventData.value.position;
            var point = _view.ProjectOnField(new Vector3(pointer.X, pointer.Y, 0f));
            if (drag.hasAbilityDragBounds)
            {
                var bounds = drag.abilityDragBounds.bounds;
                // Clamps each axis on its own: with X bounds of -5 to 5, an aim at 8 becomes 5
                // while Z is kept if it is in range.
                point = Vector3.Clamp(point, bounds.min, bounds.max);
            }
            drag.ReplaceAbilityDragPosition(point);
        }
    }
}
