using System.Numerics;

namespace Trn.Game.View;

/// <summary>Adds to the position a following view moves to.</summary>
public interface IPositionOffsetProvider
{
    Vector3 GetPositionOffset();
}
