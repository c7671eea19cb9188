/*
 * Draws the search area of an ability while it is being dragged, centred on the aim point that
 * AbilityDragSystem stores.
 */
using System.Numerics;
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>Debug overlay of an ability drag: the reach of the ability's search around the aim point.</summary>
public sealed class AbilityDragGizmosView : GizmosView
{
    protected override void OnDrawGizmosLayered()
    {
        // Nothing is drawn unless the ability's effect searches for units and its drag already has
        // an aim position.
        if (gameEntity is not { hasAbility: true } ability || ability.ability.abilityRef.effect is not SearchUnitEffect { query: { } query }
            || contexts?.view.GetEntityWithDrag(ability.id.value) is not { hasAbilityDragPosition: true } drag)
        {
            return;
        }

        var aim = drag.abilityDragPosition.value;
        Gizmos.color = Color.yellow;
        switch (query.area)
        {
            case SphereSearchArea sphere:
                Gizmos.DrawWireSphere(aim, sphere.radius);
                break;
            case RectSearchArea rect:
                // The rectangle lies flat on the field: its height runs along Z, so 4 by 2 gives a
                // box of 4, 1 and 2.
                Gizmos.DrawWireCube(aim, new Vector3(rect.width, 1f, rect.height));
                break;
        }
    }
}
