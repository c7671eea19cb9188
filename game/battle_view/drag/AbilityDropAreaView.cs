using Trn.Game.Simulation;

namespace Trn.Game.View;

/// <summary>The area over the field that turns the drop of a ready ability into a cast request for the simulation.</summary>
public sealed class AbilityDropAreaView : View, IDropAreaView
{
    public bool CanAcceptDrop(ViewEntity dragEntity) =>
        dragEntity is { hasAbilityDragData: true }
        && contexts?.game.GetEntityWithId(dragEntity.abilityDragData.abilityId) is { hasAbilityCooldown: false };

    public void AcceptDrop(ViewEntity dragEntity)
    {
        ArgumentNullException.ThrowIfNull(dragEntity);
        var contexts = base.contexts!;
        var abilityId = dragEntity.abilityDragData.abilityId;
        var ability = contexts.game.GetEntityWithId(abilityId)!;
        var targetPoint = dragEntity.abilityDragPosition.value;
        var sourcePoint = ability.ability.abilityRef.sourcePoint is { } source ? contexts.CalcGuidePosition(ability, source) : targetPoint;
        contexts.input.CastAbility(abilityId, sourcePoint, targetPoint);
    }
}
