/*
 * Checks the damage formula, critical hits, lethal hits and area searches by running EffectSystems
 * directly, without the battle loop. Tests create effects with ResolveEffectOnTarget or
 * ResolveEffectAtPoint, which only queue them; damage happens in Execute. Results are read from
 * the damage event entities and from the health left on the target.
 */
using System.Numerics;
using Game.Tests.Fixtures;
using Trn.Game;
using Trn.Game.Simulation;

namespace Game.Tests.Battle.Systems;

public class DamageEffectTests : IDisposable
{
    private readonly BattleFixture _battle = new();
    private readonly EffectSystems _effects;

    public DamageEffectTests()
    {
        _effects = new EffectSystems(_battle.Contexts);
        // No loop advances the clock here, so it is set by hand before any effect is created.
        _battle.Game.SetTime(1, 0.1f, 0.1f);
    }

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// Returns its value whatever range is asked for, so a test can place the draw exactly on a
    /// limit.
    /// </summary>
    private sealed class FixedRandom(float value) : IRandomSource
    {
        public float Range(float min, float max) => value;
    }

    /// <summary>
    /// All hits are queued before the single Execute, so they are resolved in the same run. Sorting
    /// by node id makes the result order independent of the order in the group. A hit that deals
    /// nothing has no entry.
    /// </summary>
    private List<DamageResult> Hit(GameEntity caster, GameEntity target, params string[] amounts)
    {
        foreach (var amount in amounts)
        {
            _battle.Game.ResolveEffectOnTarget(caster.id.value, target.id.value, new DamageEffect { amount = amount }, null);
        }
        _effects.Execute();
        return _battle.Game.GetGroup(GameMatcher.UnitDealDamageEvent).GetEntities().Select(e => e.unitDealDamageEvent.result).OrderBy(r => r.effectNodeId).ToList();
    }

    [Fact]
    public void FormulasSeeTheCasterAndTargetStatsAndTheCoefficients()
    {
        // The deal formula wraps the effect's own amount: that formula is worked out first and
        // enters here as "amount".
        _battle.Config.dealDamageExpression = "amount * factionCoeff * critCoeff + target_defense";
        var fire = new FactionRef { id = new("fire") };
        var ice = new FactionRef { id = new("ice") };
        _battle.Config.factionDamageMultipliers![fire] = new FactionDamages { [ice] = 2f };
        // 49.9 is below the crit rate of 50, so this hit is critical and the coefficient is 150 /
        // 100 = 1.5.
        _battle.Game.random = new FixedRandom(49.9f);
        var caster = _battle.Unit(attack: 10, critRate: 50, critDamage: 150);
        var target = _battle.Unit(health: 100, faction: ice);

        _battle.Game.ResolveEffectOnTarget(caster.id.value, target.id.value, new DamageEffect { amount = "caster_attack * 2", faction = fire }, null);
        _effects.Execute();

        var result = _battle.Game.GetGroup(GameMatcher.UnitDealDamageEvent).GetSingleEntity()!.unitDealDamageEvent.result;
        // 20 * 2 * 1.5 = 60 from attack, faction and crit, and the target's defense adds the last
        // 0.2. The total and the dealt amount agree because the target has more health than that.
        Assert.Equal((2f, 60.2f, 60.2f, false), (result.factionMultiplier, result.totalAmount, result.amount, result.isLethal));
        Assert.Equal(39.8f, target.unitStats.value.health, 4);
    }

    /// <summary>
    /// The comparison is strict: a draw equal to the rate is no critical hit, so rate 0 with draw 0
    /// and rate 100 with draw 100 both stay at 1. Only a rate above 100 is critical even at the
    /// highest draw listed here.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(100f, 100f, 1f)]
    [InlineData(50f, 49.99f, 1.5f)]
    [InlineData(101f, 100f, 1.5f)]
    public void AHitIsCriticalWhenTheDrawIsBelowTheCritRate(float critRate, float draw, float critCoeff)
    {
        _battle.Game.random = new FixedRandom(draw);
        var caster = _battle.Unit(critRate: critRate, critDamage: 150);
        var target = _battle.Unit(health: 100);

        var result = Hit(caster, target, "10").Single();

        Assert.Equal(10f * critCoeff, result.totalAmount, 4);
    }

    [Fact]
    public void AHitTakesAtMostTheHealthLeftAndAFallenUnitTakesNoMore()
    {
        var caster = _battle.Unit();
        var target = _battle.Unit(health: 30);

        // The first hit computes 50 but takes the 30 left. The second finds the target at zero
        // health and produces no event, which is why Single holds below.
        var results = Hit(caster, target, "50", "5");

        Assert.Equal((50f, 30f, true), (results.Single().totalAmount, results.Single().amount, results.Single().isLethal));
        Assert.Equal(0f, target.unitStats.value.health);
    }

    /// <summary>
    /// Reaching zero counts as lethal; the hit need not exceed the health left.
    /// </summary>
    [Fact]
    public void AHitOfExactlyTheHealthLeftIsLethal() =>
        Assert.True(Hit(_battle.Unit(), _battle.Unit(health: 30), "30").Single().isLethal);

    [Fact]
    public void AFailingFormulaLeavesNothingBehindForTheNextHit()
    {
        var caster = _battle.Unit();
        var target = _battle.Unit(health: 100);
        _battle.Game.ResolveEffectOnTarget(caster.id.value, target.id.value, new DamageEffect { amount = "nonsense *" }, null);

        // The formula is not checked when the effect is created; the error comes out of Execute.
        Assert.Throws<FormulaException>(_effects.Execute);
        // New systems work on the same contexts, so anything the failed hit left there would break
        // this run or change the damage. Only the 7 may be taken: 100 - 7 = 93.
        var later = new EffectSystems(_battle.Contexts);
        _battle.Game.ResolveEffectOnTarget(caster.id.value, target.id.value, new DamageEffect { amount = "7" }, null);
        later.Execute();

        Assert.Equal(93f, target.unitStats.value.health);
    }

    [Fact]
    public void ASearchStartsItsChildOnEveryUnitFoundFromItsCentre()
    {
        var caster = _battle.Unit(position: new Vector3(0, 0, 0));
        var near = _battle.Unit(position: new Vector3(10, 0, 1));
        var far = _battle.Unit(position: new Vector3(30, 0, 0));
        // All three units, the caster included, are in the searched group, so distance alone
        // decides. From the centre (10, 0, 0) they are 10, 1 and 20 away, and the radius is 3.
        foreach (var unit in new[] { caster, near, far })
        {
            unit.AddMob(new MobRef());
        }
        var search = new SearchUnitEffect
        {
            query = new SearchUnitQuery { groups = SearchGroup.Mob, area = new SphereSearchArea { radius = 3 }, filters = [] },
            location = new TargetPointLocation(),
            effect = new DamageEffect { amount = "4" },
        };

        var root = _battle.Game.ResolveEffectAtPoint(caster.id.value, new Vector3(10, 0, 0), search, null);
        // A source point different from the centre shows that the child does not inherit it: the
        // child's source must be the search centre.
        root.AddEffectSourcePoint(new Vector3(-5, 0, 0));
        _effects.Execute();

        Assert.Equal((100f, 96f, 100f), (caster.unitStats.value.health, near.unitStats.value.health, far.unitStats.value.health));
        var child = _battle.Game.GetEntitiesWithEffectTargetUnit(near.id.value).Single();
        Assert.Equal(new Vector3(10, 0, 0), child.effectSourcePoint.value);
    }
}
