using Platform.Engine;

namespace Trn.Game.View;

/// <summary>Colours a health bar's fill by the share of health left: green above half, yellow above a quarter, red below.</summary>
public sealed class HealthBarTint : LinkedView
{
    private static readonly Color Healthy = new(0.247f, 0.749f, 0.373f);
    private static readonly Color Hurt = new(0.949f, 0.788f, 0.298f);
    private static readonly Color Critical = new(0.898f, 0.282f, 0.302f);

    public Image? _fill;

    public override void Draw()
    {
        if (_fill is null || gameEntity is not { hasUnitStats: true } unit)
        {
            return;
        }

        var stats = unit.unitStats.value;
        var share = stats.maxHealth > 0f ? stats.health / stats.maxHealth : 0f;
        var color = share > 0.5f ? Healthy : share > 0.25f ? Hurt : Critical;
        if (_fill.color != color)
        {
            _fill.color = color;
        }
    }
}
