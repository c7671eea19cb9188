using System.Globalization;
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>A unit's health as a bar and an optional "health / max" text.</summary>
public sealed class HealthBarView : LinkedView
{
    public Slider? slider;
    public Text? health;

    // The whole numbers the text shows, so that it is formatted again only when they change.
    private (int health, int max)? _shown;

    public override void Activate() => _shown = null;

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

        var shown = ((int)stats.health, (int)stats.maxHealth);
        if (health is not null && _shown != shown)
        {
            _shown = shown;
            health.text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", shown.Item1, shown.Item2);
        }
    }
}
