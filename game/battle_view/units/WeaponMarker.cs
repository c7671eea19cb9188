using Platform.Engine;

namespace Trn.Game.View;

/// <summary>The child of a hero model whose world position the hero view looks at; drawn as a small debug sphere.</summary>
public sealed class WeaponMarker : Behaviour
{
    public Transform? marker;

    protected override void OnDrawGizmos()
    {
        if (marker is not null)
        {
            Gizmos.DrawSphere(marker.position, 0.025f);
        }
    }
}
