using System.Globalization;
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>A unit's health as a bar and an optional "health / max" text.</summary>
public sealed class HealthBarView : LinkedView
{
    public Slider? slider;
    public Text? health;

    public override void Draw()
    {
        if (gameEntity is not { hasUnitStats: true } unit)
        {
            return;
        }

        var stats = unit.unitStats.value;
        if (slider is not null)
        {
            slider.value = stats.maxHealth > 0f ? stats.health / stats.maxHealth : 0f;
        }

        if (health is not null)
        {
            health.text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", (int)stats.health, (int)stats.maxHealth);
        }
    }
}
