using System.Reactive;
using System.Reactive.Linq;
using Game.Tests.Meta.Model.Cva;
using Meta.Model;
using Trn.Game;
using Trn.Kap.Meta.Model;
using Trn.Reference;

namespace Game.Tests.Ui.Root.Widgets;

/// <summary>A meta model that answers the tooltips' questions about one hero and one equipment item.</summary>
public static class ScriptedMeta
{
    public static readonly HeroId Hero = new(5);

    private static readonly StatRef Attack = new() { title = "LID_STAT_ATTACK", icon = "attack" };

    public static IMetaModel Model { get; } = Create();

    private static IMetaModel Create()
    {
        var heroRef = new HeroRef { lidAbilityDescription = "LID_HERO_ABILITY", abilityBonusPercentDamage = 25f, linkedAbility = new AbilityRef { title = "LID_ABILITY_QUAKE" } };
        var heroes = CvaMetaModelTests.Proxy<IHeroesModel>.Create(name => name switch
        {
            nameof(IHeroesModel.GetHeroStats) => new Dictionary<StatRef, float> { [Attack] = 12.5f },
            _ => heroRef,
        });
        var equipment = CvaMetaModelTests.Proxy<IEquipmentModel>.Create(_ => new List<EvaluatedStat> { new() { statRef = Attack, value = 12.9f } });
        return CvaMetaModelTests.Proxy<IMetaModel>.Create(name => name switch
        {
            "get_heroes" => heroes,
            "get_equipment" => equipment,
            _ => Observable.Return(Unit.Default),
        });
    }
}
