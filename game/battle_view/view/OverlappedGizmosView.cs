using System.Numerics;
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>Debug overlay: a red marker over the unit while the dragged ability's area covers it.</summary>
public sealed class OverlappedGizmosView : GizmosView
{
    protected override void OnDrawGizmosLayered()
    {
        if (gameEntity is not { hasPosition: true } unit || contexts?.view.IsOverlapped(unit) != true)
        {
            return;
        }

        var top = unit.position.value + new Vector3(0f, 2f, 0f);
        Gizmos.color = Color.red;
        Gizmos.DrawSphere(top, 0.2f);
        Gizmos.DrawLine(unit.position.value, top);
    }
}
