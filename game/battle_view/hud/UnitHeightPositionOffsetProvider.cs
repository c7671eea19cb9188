using System.Numerics;

namespace Trn.Game.View;

/// <summary>Lifts a following view to its unit's height.</summary>
public sealed class UnitHeightPositionOffsetProvider : LinkedView, IPositionOffsetProvider
{
    public Vector3 GetPositionOffset() => new(0f, gameEntity is { hasUnitHeight: true } unit ? unit.unitHeight.value : 0f, 0f);
}
