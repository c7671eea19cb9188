using Platform.Engine;

namespace Trn.Game.View;

/// <summary>Feeds the shelter's health percentage to its animator; a sliver above 0 shows as 1.</summary>
public sealed class ShelterStateView : LinkedView
{
    public Animator? _animator;

    public override void Draw()
    {
        if (_animator is null || gameEntity is not { hasUnitStats: true } shelter)
        {
            return;
        }

        _animator.SetInteger(AnimatorProperties.Health, Percent(shelter.unitStats.value.health, shelter.unitStats.value.maxHealth));
    }

    /// <summary>health × 100 / max, rounded down from 1 up and rounded up below 1; 0 without a maximum.</summary>
    public static int Percent(float health, float maxHealth)
    {
        if (maxHealth <= 0f)
        {
            return 0;
        }

        var p = health * 100f / maxHealth;
        return (int)(p >= 1f ? MathF.Floor(p) : MathF.Ceiling(p));
    }
}
