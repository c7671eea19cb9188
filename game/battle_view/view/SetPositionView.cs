namespace Trn.Game.View;

/// <summary>Places its object once, on activation, at its game entity's position.</summary>
public sealed class SetPositionView : LinkedView
{
    public override void Activate()
    {
        if (gameEntity is { hasPosition: true } entity)
        {
            transform.position = entity.position.value;
        }
    }
}
