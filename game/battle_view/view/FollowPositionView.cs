/*
 * Gives the base class its glide target: the game entity's position plus the summed offset, or the
 * offset alone while there is no game entity.
 */
using System.Numerics;

namespace Trn.Game.View;

/// <summary>Follows its game entity's position.</summary>
public sealed class FollowPositionView : FollowPositionViewBase
{
    protected override Vector3 GetPosition(Vector3 offset) => (gameEntity?.position.value ?? Vector3.Zero) + offset;
}
