using Platform.Engine;

namespace Trn.Game.View;

/// <summary>Lets an ability card be dragged: the drag carries the ability, its guide (shown over a drop area) and the icon under the finger.</summary>
public sealed class AbilityDraggableView : LinkedView, IDraggableView
{
    public ObjectTemplate? _iconTemplate;

    /// <summary>Always: a drop during the cooldown is refused instead.</summary>
    public bool CanStartDrag() => true;

    public void AddDragData(ViewEntity dragEntity)
    {
        ArgumentNullException.ThrowIfNull(dragEntity);
        var view = contexts!.view;
        var id = gameEntity!.id.value;
        dragEntity.AddAbilityDragData(id);
        dragEntity.AddAbilityDragMarker(id);
        if (gameEntity.ability.abilityRef.guide?.template is { Length: > 0 } guidePath && Resources.Load<ObjectTemplate>(guidePath) is { } guideTemplate)
        {
            var guide = view.CreateEntity();
            guide.AddTemplate(guideTemplate, null);
            guide.AddFilter(_ => dragEntity.hasHoveredDropArea && dragEntity.hoveredDropArea.value != null);
            guide.AddGameEntityLink(id);
            guide.AddParent(dragEntity.creationIndex);
        }

        if (_iconTemplate != null)
        {
            var icon = view.CreateEntity();
            icon.AddTemplate(_iconTemplate, view.hud?.drags);
            icon.AddGameEntityLink(id);
            icon.AddParent(dragEntity.creationIndex);
        }
    }
}
