using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using Trn.Game;
using Trn.Ost.Portable;
using Trn.Reference;
using Trn.Rules;

namespace Game.Tests.Rules.Session;

/// <summary>
/// One player's session through the hero, shop, equipment, ability and mission rules on a fixed clock. Every refused
/// command leaves the state's JSON as it was; the state at the end is the checked-in session.expected.json.
/// </summary>
public class ScriptedSessionTests
{
    private readonly SessionData _data = new();
    private readonly RulesWorld _world;
    private readonly PlayRules _rules;

    public ScriptedSessionTests()
    {
        _world = _data.World();
        _rules = _world.Rules;
    }

    private void Refused<TException>(Action command) where TException : Exception
    {
        var before = _world.Json();
        Assert.ThrowsAny<TException>(command);
        Assert.Equal(before, _world.Json());
    }

    [Fact]
    public void The_session_ends_in_the_expected_state_and_every_refused_command_changes_nothing()
    {
        var main = HeroId.Main;
        var soft = _data.Fixture.SoftCurrency.id;
        var hard = _data.Fixture.HardCurrency.id;
        long Held(EntityRefId currency) => _world.State.persistent![currency].count;

        // Ten heroes for 90 hard currency; a second ten-draw is too dear.
        Assert.Equal(HeroPurchaseOutcome.Ok, _rules.heroShop.TryBuyTen(out var drawn));
        Assert.Equal(10, drawn!.Count);
        Assert.Equal(10, Held(hard));
        var before = _world.Json();
        Assert.Equal(HeroPurchaseOutcome.InsufficientFunds, _rules.heroShop.TryBuyTen(out var none));
        Assert.Null(none);
        Assert.Equal(before, _world.Json());

        var bought = Enumerable.Range(1, 10).Select(id => new HeroId(id)).ToList();
        var archers = bought.Where(id => _rules.heroes.GetRef(id).id == _data.Archer.id).ToList();
        var rankUpVictim = bought.First(id => _rules.heroes.GetRef(id).id != _data.Archer.id);
        Assert.True(archers.Count >= 5, "the seeded draw gives at least five archers");

        // Sacrifice: the hero itself, a repeated victim and a missing one are refused; three archers fill rank 1.
        Refused<RuleException>(() => _rules.heroes.Sacrifice(main, [archers[0], main]));
        Refused<RuleException>(() => _rules.heroes.Sacrifice(main, [archers[0], archers[0]]));
        Refused<RuleException>(() => _rules.heroes.Sacrifice(main, [new HeroId(99)]));
        Assert.Equal(450, _rules.heroes.GetSacrificePrice([.. archers.Take(3)])[soft]);
        _rules.heroes.Sacrifice(main, [.. archers.Take(3)]);
        Assert.Equal((3, 0), (_rules.heroes.GetLevel(main), _rules.heroes.GetXp(main)));
        Assert.Equal(550, Held(soft));
        Refused<InvalidOperationException>(() => _rules.heroes.Sacrifice(main, [archers[3]]));

        // Rank up: an archer is the wrong hero for the main hero; a duplicate or the dummy is the right one.
        Assert.Equal(RankUpHeroErrorCode.WrongHeroSelected, _rules.heroes.CanRankUp(main, [archers[3]]));
        Refused<InvalidOperationException>(() => _rules.heroes.RankUp(main, [archers[3]]));
        _rules.heroes.RankUp(main, [rankUpVictim]);
        Assert.Equal((2, 3), (_rules.heroes.GetRank(main), _rules.heroes.GetLevel(main)));

        // Power up at rank 2: one archer gives 100 experience towards the 300 of level 3.
        _rules.heroes.Sacrifice(main, [archers[3]]);
        Assert.Equal((3, 100), (_rules.heroes.GetLevel(main), _rules.heroes.GetXp(main)));
        Assert.Equal(400, Held(soft));

        // Missions: the third is locked, and so is the first's hard difficulty before a win on the normal one.
        var normal = _world.Loaded<MissionDifficultyRef>(_data.Fixture.NormalDifficulty);
        var hardDifficulty = _world.Loaded<MissionDifficultyRef>(_data.Fixture.HardDifficulty);
        var first = _world.Loaded<MissionRef>(_data.First);
        Refused<RuleException>(() => _rules.playerMatchmaking.ApplyEndGameResults(SessionData.Battle(_world.Loaded<MissionRef>(_data.Third), normal), true));
        Refused<RuleException>(() => _rules.playerMatchmaking.ApplyEndGameResults(SessionData.Battle(first, hardDifficulty), true));
        _world.Advance(TimeSpan.FromMinutes(5));
        var won = _rules.playerMatchmaking.ApplyEndGameResults(SessionData.Battle(first, normal), true);
        Assert.Equal(2, won.equipments!.Count);
        Assert.Equal(100, won.commonDrop![soft]);
        Assert.Equal(5, won.commonDrop[hard]);
        Assert.Equal((3, 250), (_rules.heroes.GetLevel(main), _rules.heroes.GetXp(main)));

        // Equipment: the second item frees the first; the first moves from another hero back to the main hero.
        var (item1, item2) = (won.equipments[0], won.equipments[1]);
        var other = archers[4];
        _rules.equipment.Equip(item1, main);
        _rules.equipment.Equip(item2, main);
        Assert.False(_rules.equipment.IsEquipped(item1));
        _rules.equipment.Equip(item1, other);
        _rules.equipment.Equip(item1, main);
        Assert.Equal(EquipmentId.Null, _rules.heroes.GetEquippedItem(other, _world.Loaded<EquipmentSlotRef>(_data.Fixture.Slot)));
        Assert.False(_rules.equipment.IsEquipped(item2));
        Assert.Equal([item1], _rules.heroes.GetEquippedItems(main));

        // Abilities: the storm opens after the quake, and then costs more than the player holds.
        var quake = _world.Loaded<AbilityRef>(_data.Quake);
        var storm = _world.Loaded<AbilityRef>(_data.Storm);
        Assert.Equal(AbilityBuyErrorCode.NotUnlocked, _rules.abilities.CanBuy(storm));
        Refused<RuleException>(() => _rules.abilities.Buy(storm));
        _rules.abilities.Buy(quake);
        Refused<RuleException>(() => _rules.abilities.Buy(storm));
        Refused<RuleException>(() => _rules.abilities.Buy(quake));
        _rules.abilityDeck.SetAbilityAt(1, quake);
        Refused<RuleException>(() => _rules.abilityDeck.SetAbilityAt(3, quake));
        _rules.abilityDeck.SetAbilityAt(0, quake);
        _rules.abilityDeck.SetAbilityAt(2, storm);
        Assert.Equal(0, _rules.abilityDeck.GetAbilitySlotIndex(quake));
        Assert.Null(_rules.abilityDeck.GetAbilityAt(1));

        // The squad takes an archer but not the main hero twice.
        Refused<InvalidOperationException>(() => _rules.heroDeck.EquipHero(main));
        _rules.heroDeck.EquipHero(other);

        // A loss of the second mission gives nothing but counts.
        _world.Advance(TimeSpan.FromMinutes(5));
        var lost = _rules.playerMatchmaking.ApplyEndGameResults(SessionData.Battle(_world.Loaded<MissionRef>(_data.Second), normal), false);
        Assert.Empty(lost.commonDrop!);
        Assert.Empty(lost.equipments!);

        Assert.Equal(Indented(File.ReadAllText(ExpectedFile())), Indented(_world.Json()));
    }

    // Compared indented, so a difference points at its line.
    private static string Indented(string json) =>
        JsonNode.Parse(json)!.ToJsonString(new JsonSerializerOptions { WriteIndented = true });

    private static string ExpectedFile([CallerFilePath] string source = "") => Path.Combine(Path.GetDirectoryName(source)!, "session.expected.json");
}
