/*
 * Creates and removes a stats panel as the debug flag on the view entity changes. Draw compares
 * that flag with whether a panel was already made, so the template is instantiated once per
 * showing and destroyed when the flag goes or the view entity is missing. Fill copies the stats
 * into the texts right after creation.
 */
using System.Globalization;
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>Shows a panel of the hero's stats while its behaviour entity holds VisualDebugEnabled; filled once per showing.</summary>
public sealed class HeroDebugInfoView : LinkedView
{
    /// <summary>The panel's template: an object with a <see cref="HeroDebugInfoContent"/>.</summary>
    public ObjectTemplate? infoPrototype;

    private HeroDebugInfoContent? _contentInstance;
    /// <summary>
    /// Kept apart from the reference, so a template without the content component is not
    /// instantiated again on every Draw.
    /// </summary>
    private bool _contentInstanceCreated;

    /// <summary>The panel shown now, or null.</summary>
    public HeroDebugInfoContent? contentInstance => _contentInstance;

    public override void Draw()
    {
        if (viewEntity?.isVisualDebugEnabled == true)
        {
            if (!_contentInstanceCreated && infoPrototype is not null)
            {
                _contentInstance = infoPrototype.Instantiate(transform).GetComponent<HeroDebugInfoContent>();
                _contentInstanceCreated = true;
                // The only call, so later stat changes appear when the panel is next opened.
                Fill();
            }
        }
        else if (_contentInstanceCreated)
        {
            if (_contentInstance is not null)
            {
                Destroy(_contentInstance.sceneObject);
            }

            (_contentInstance, _contentInstanceCreated) = (null, false);
        }
    }

    private void Fill()
    {
        if (_contentInstance is not { } panel || gameEntity is not { hasUnitStats: true } hero)
        {
            return;
        }

        var stats = hero.unitStats.value;
        Set(panel.attack, "atk: {0}", stats.attack);
        Set(panel.attackSpeed, "atk spd: {0}", stats.attackSpeed);
        Set(panel.crit, "crit rate: {0}", stats.critRate);
        Set(panel.critDamage, "crit dmg: {0}", stats.critDamage);
        Set(panel.defense, "def: {0}", stats.defense);
        Set(panel.defPenetration, "def pen: {0}", stats.defensePenetration);
        // The maximum, not the current health.
        Set(panel.health, "HP: {0}", stats.maxHealth);
    }

    private static void Set(Text? text, string format, float value)
    {
        if (text is not null)
        {
            // The invariant culture keeps a decimal point everywhere: 1.5 gives "atk: 1.5".
            text.text = string.Format(CultureInfo.InvariantCulture, format, value);
        }
    }
}
