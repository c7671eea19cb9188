namespace Trn.Game.View;

/// <summary>Plays a sound for each hit on a living unit.</summary>
public sealed class PlayDamageSoundView : LinkedView
{
    public string? _hitEffect = "FenceDamage";

    public override void Draw()
    {
        if (gameEntity is { hasUnitStats: true } unit && unit.unitStats.value.health > 0f && !string.IsNullOrEmpty(_hitEffect)
            && contexts?.view is { } view && view.HasHit(unit))
        {
            view.soundManager?.GetEffect(_hitEffect)?.Play();
        }
    }
}
