using System.Numerics;
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>Debug overlay: a red line from the unit to its target unit.</summary>
public sealed class MarkTargetGizmosView : GizmosView
{
    public Vector3 _rayOffset;

    protected override void OnDrawGizmosLayered()
    {
        if (gameEntity is not { hasPosition: true, hasTargetUnit: true } unit
            || contexts?.game.GetEntityWithId(unit.targetUnit.id) is not { hasPosition: true } target)
        {
            return;
        }

        Gizmos.color = Color.red;
        Gizmos.DrawLine(unit.position.value + _rayOffset, target.position.value + _rayOffset);
    }
}
