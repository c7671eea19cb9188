/*
 * Checks how a cast request in the input context becomes an effect, how cooldown blocks further
 * casts, and what the cheat requests do. The constructor completes the design first, then builds
 * the battle and starts its loop, after which the single ability entity can be fetched. Most tests
 * add requests and advance the battle with Frame; the last one runs the cheat systems by hand.
 */
using System.Numerics;
using Game.Tests.Fixtures;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Game.Simulation.Cheats;

namespace Game.Tests.Battle.Systems;

public class CastAbilityTests : IDisposable
{
    private readonly BattleDesign _design = new(heroes: 2, heroAttack: 10);
    private readonly AbilityRef _fireball = new() { id = new("ability.fireball"), cooldown = 3, effect = new SetEffect { effects = [] } };
    private readonly BattleFixture _battle;
    private readonly GameEntity _ability;

    public CastAbilityTests()
    {
        // With no waves and no objective, the mission itself brings no mobs, so units other than
        // the shelter and heroes come from the tests. These edits must precede the fixture, which
        // is built from the design.
        _design.Mission.design!.waves = [];
        _design.Mission.objective = null;
        _design.Player.abilityDeck = [new AbilityParameters { abilityRef = _fireball }];
        // Both heroes link the same ability, so its cast collects both bonuses.
        _design.Heroes[0].linkedAbility = _fireball;
        _design.Heroes[0].abilityBonusPercentDamage = 20;
        _design.Heroes[1].linkedAbility = _fireball;
        _design.Heroes[1].abilityBonusPercentDamage = 30;
        _battle = new BattleFixture(design: _design);
        _battle.StartLoop();
        _ability = _battle.Game.GetGroup(GameMatcher.Ability).GetSingleEntity()!;
    }

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// Single also asserts that exactly one ability effect exists; it throws on none or several.
    /// </summary>
    private GameEntity CastEffect() => _battle.Game.GetGroup(GameMatcher.EffectSourceAbilityId).GetEntities().Single();

    [Fact]
    public void ACastStartsTheEffectAtTheDropWithTheLinkedHeroesBonus()
    {
        var shelter = _battle.Game.GetGroup(GameMatcher.Shelter).GetSingleEntity()!;
        Assert.Equal(shelter.id.value, _ability.ability.casterId);

        // The first point becomes the effect's source and the second its target. The zero-length
        // frame that follows processes the request without moving the clock.
        _battle.Contexts.input.CastAbility(_ability.id.value, new Vector3(1, 0, 1), new Vector3(3, 0, 8));
        _battle.Frame(0f);

        var effect = CastEffect();
        var node = _battle.Game.GetEntityWithId(effect.effectNodeId.value)!;
        Assert.Equal((new Vector3(3, 0, 8), new Vector3(1, 0, 1), _ability.id.value), (effect.effectTargetPoint.value, effect.effectSourcePoint.value, effect.effectSourceAbilityId.abilityId));
        // The bonuses add up before they are applied: 10 * (1 + 0.20 + 0.30) = 15, whereas
        // applying them in turn would give 15.6.
        Assert.Equal(15f, node.effectCasterStats.value.attack, 4);
        // The bonus lives only in the stats stored on the effect's node; the caster keeps its own
        // attack of 10.
        Assert.Equal(10f, _battle.Game.GetEntityWithId(effect.effectCasterId.value)!.unitStats.value.attack);
    }

    [Fact]
    public void ACastingAbilityCoolsDownAndIgnoresRequestsMeanwhile()
    {
        // An effect that lasts 100 seconds is still present at the end, so a wrongly accepted
        // second cast would show up in the count.
        _fireball.effect = new ApplyBehaviourEffect { duration = 100 };
        _battle.Contexts.input.CastAbility(_ability.id.value, Vector3.Zero, Vector3.Zero);
        // A second request in the same frame must be dropped too, not just those of later frames.
        _battle.Contexts.input.CastAbility(_ability.id.value, Vector3.Zero, Vector3.Zero);
        _battle.Frame();
        var afterCast = _ability.abilityCooldown.timer;
        _battle.Contexts.input.CastAbility(_ability.id.value, Vector3.Zero, Vector3.Zero);
        var readyAfter = 0;
        // The cooldown component is removed when the ability is ready; the limit of 40 frames ends
        // the loop if that does not happen.
        for (var i = 0; i < 40 && _ability.hasAbilityCooldown; i++)
        {
            _battle.Frame();
            readyAfter++;
        }

        // The timer already loses one 0.1 step in the frame of the cast: 3 - 0.1 = 2.9.
        Assert.Equal(2.9f, afterCast, 4);
        Assert.Single(_battle.Game.GetGroup(GameMatcher.EffectSourceAbilityId).GetEntities());
        // 29 more steps, give or take the float rounding of the clock and the timer.
        Assert.InRange(readyAfter, 28, 31);
    }

    [Fact]
    public void CheatRequestsAreMadeButNothingActsOnThem()
    {
        var shelter = _battle.Game.GetGroup(GameMatcher.Shelter).GetSingleEntity()!;
        var health = shelter.unitStats.value.health;

        _battle.Contexts.input.KillMobs();
        _battle.Contexts.input.SetShelterHealth(5);
        _battle.Frame();

        // Both requests are still in the input context after a full frame, so the loop neither
        // carries them out nor removes them.
        Assert.Equal(2, _battle.Contexts.input.count);
        Assert.Equal(health, shelter.unitStats.value.health);
    }

    [Fact]
    public void TheCheatSystemsKillMobsInsideTheFieldAndSetTheShelterToTheLastRequest()
    {
        // Both units are mobs with the same health and differ only in depth, so the field bounds
        // alone decide which one is killed.
        var inside = _battle.Unit(position: new Vector3(0, 0, 10));
        inside.AddMob(_design.Mob);
        var outside = _battle.Unit(position: new Vector3(0, 0, 100));
        outside.AddMob(_design.Mob);
        // The battle loop does not act on these requests, so the systems are created and executed
        // directly.
        var kill = new KillMobsSystem(_battle.Contexts);
        var setHealth = new SetShelterHealthSystem(_battle.Contexts);

        _battle.Contexts.input.KillMobs();
        _battle.Contexts.input.SetShelterHealth(50);
        // With two requests pending, the later one wins and the shelter ends at 80, not 50.
        _battle.Contexts.input.SetShelterHealth(80);
        kill.Execute();
        setHealth.Execute();

        var shelter = _battle.Game.GetGroup(GameMatcher.Shelter).GetSingleEntity()!;
        Assert.Equal((0f, 100f, 80f), (inside.unitStats.value.health, outside.unitStats.value.health, shelter.unitStats.value.health));
    }
}
