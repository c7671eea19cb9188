/*
 * Checks three tooltip view models against a fake meta model built by Meta(). The fake is made of
 * proxies that answer by member name, and its data comes from two fields: _heroStats holds the
 * current stats and _changes signals that they should be read again. A test that wants new values
 * swaps the dictionary first and signals afterwards. The other tests read a tooltip straight after
 * construction, or check what disposing it does.
 */
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Game.Tests.Meta.Model.Cva;
using Meta.Model;
using Trn.Game;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Game.Tests.Ui.Root.Widgets;

/// <summary>The game's tooltip view models over a scripted meta model.</summary>
public sealed class TooltipViewModelsTests
{
    private static readonly StatRef Health = new() { title = "LID_STAT_HEALTH", icon = "health" };
    private static readonly StatRef Attack = new() { title = "LID_STAT_ATTACK", icon = "attack" };
    private static readonly StatRef Speed = new() { title = "LID_STAT_ATTACKSPEED" };

    private readonly HeroId _hero = new(5);
    private readonly Subject<Unit> _changes = new();
    /// <summary>
    /// The entry order here is the order the hero tooltip must list, and it deliberately differs
    /// from the declaration order of the stats above. The proxy reads this field at each call, so
    /// assigning a new dictionary changes what the model returns next.
    /// </summary>
    private Dictionary<StatRef, float> _heroStats = new() { [Attack] = 12.5f, [Health] = 300f };

    [Fact]
    public void The_hero_tooltip_lists_the_heroes_stats_in_map_order_with_values_that_follow_the_model()
    {
        using var tooltip = new HeroInfoTooltipViewModel(Meta(), _hero, null!);

        Assert.Equal(["LID_STAT_ATTACK", "LID_STAT_HEALTH"], tooltip.heroStats.Select(s => s.title.id));
        Assert.Equal("attack", tooltip.heroStats[0].icon);
        var shown = new List<string>();
        using var watch = tooltip.heroStats[0].value.Subscribe(shown.Add);
        // The signal carries no data, so the tooltip only shows 14 if it reads the stats again.
        // Swapping the dictionary after OnNext would make it re-read the old 12.5.
        _heroStats = new() { [Attack] = 14f, [Health] = 300f };
        _changes.OnNext(Unit.Default);

        Assert.Equal(["12.5", "14"], shown);
    }

    [Fact]
    public void The_equipment_tooltip_lists_its_stats_in_list_order_as_whole_bonuses()
    {
        using var tooltip = new EquipmentStatTooltipViewModel(Meta(), new EquipmentId(9), null!);

        Assert.Equal(["LID_STAT_ATTACKSPEED", "LID_STAT_ATTACK"], tooltip.equipmentStats.Select(s => s.title.id));
        // Values are cut, not rounded: the multiplier 0.155 becomes 15.5 percent and shows as
        // +15%, and the flat 12.9 shows as +12. Rounding to nearest would give 16 and 13.
        Assert.Equal(["+15%", "+12"], tooltip.equipmentStats.Select(s => s.value));
    }

    [Fact]
    public void The_ability_tooltip_shows_the_heroes_description_its_abilitys_name_and_the_bonus()
    {
        using var tooltip = new HeroAbilityTooltipViewModel(Meta(), _hero);

        Assert.Equal(("LID_HERO_ABILITY", "", "LID_ABILITY_FIREBALL", "", 25f),
            (tooltip.description.id, tooltip.description.context, tooltip.abilityName.id, tooltip.abilityName.context, tooltip.abilityBonus));
    }

    [Fact]
    public void Disposing_a_tooltip_view_model_disposes_its_members()
    {
        var tooltip = new HeroInfoTooltipViewModel(Meta(), _hero, null!);

        tooltip.Dispose();

        // A disposed Rx subject throws on OnNext, so the exception proves that disposing the
        // tooltip reached both subjects.
        Assert.Throws<ObjectDisposedException>(() => tooltip.destroy.OnNext(Unit.Default));
        Assert.Throws<ObjectDisposedException>(() => tooltip.onDestroyed.OnNext(Unit.Default));
    }

    private IMetaModel Meta()
    {
        var heroRef = new HeroRef { lidAbilityDescription = "LID_HERO_ABILITY", abilityBonusPercentDamage = 25f, linkedAbility = new AbilityRef { title = "LID_ABILITY_FIREBALL" } };
        // Members outside the list throw with their name, so a view model that starts to use
        // another part of the model fails visibly.
        var heroes = CvaMetaModelTests.Proxy<IHeroesModel>.Create(name => name switch
        {
            nameof(IHeroesModel.GetHeroStats) => _heroStats,
            nameof(IHeroesModel.GetRef) => heroRef,
            _ => throw new NotSupportedException(name),
        });
        List<EvaluatedStat> equipmentStats =
        [
            new() { statRef = Speed, value = 0.155f, isMultiplier = true },
            new() { statRef = Attack, value = 12.9f },
        ];
        // This proxy ignores the member name, so whichever member is called returns the same list.
        var equipment = CvaMetaModelTests.Proxy<IEquipmentModel>.Create(_ => equipmentStats);
        return CvaMetaModelTests.Proxy<IMetaModel>.Create(name => name switch
        {
            "get_heroes" => heroes,
            "get_equipment" => equipment,
            "get_changed" => _changes.StartWith(Unit.Default),
            _ => throw new NotSupportedException(name),
        });
    }
}
