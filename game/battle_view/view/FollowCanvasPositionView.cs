using System.Numerics;

namespace Trn.Game.View;

/// <summary>Follows, on the HUD canvas, its game entity's position as the arena camera shows it.</summary>
public sealed class FollowCanvasPositionView : FollowPositionViewBase
{
    protected override Vector3 GetPosition(Vector3 offset) =>
        contexts?.view.ProjectFieldOnCanvas((gameEntity?.position.value ?? Vector3.Zero) + offset) ?? Vector3.Zero;
}
