/*
 * Runs battles built from a BattleDesign on a BattleFixture and checks their outcome, their set-up
 * and their state after a given number of frames. A test changes the design first, because the
 * fixture receives it on construction, and then starts the loop and steps frames. Play steps until
 * the loop has a result, while the other tests step by hand to look at single moments. Entities
 * are read through the groups of battle.Game.
 */
using System.Numerics;
using Game.Tests.Fixtures;
using Trn.Game;
using Trn.Game.Simulation;

namespace Game.Tests.Battle;

/// <summary>Whole battles from a mission design, stepped frame by frame on the headless run time.</summary>
public class BattleTests
{
    /// <summary>
    /// Looks at the result before each frame, so a battle already decided by StartLoop takes no
    /// frames. A result that comes in the last allowed frame still counts, as it is read once more
    /// after the loop. Without a result the test fails here instead of running on forever.
    /// </summary>
    private static GameplayResult Play(BattleFixture battle, int maxFrames = 1000)
    {
        var loop = battle.StartLoop();
        for (var frame = 0; frame < maxFrames && loop.result.Value == null; frame++)
        {
            battle.Frame();
        }
        return loop.result.Value ?? throw new Xunit.Sdk.XunitException($"No result after {maxFrames} frames");
    }

    [Fact]
    public void HeroesThatKillEveryMobWin()
    {
        var design = new BattleDesign();
        using var battle = new BattleFixture(design: design);

        var result = Play(battle);

        Assert.Equal((true, false, false), (result.win, result.escaped, result.restarted));
        Assert.Empty(battle.Game.GetGroup(GameMatcher.Mob).GetEntities());
    }

    [Fact]
    public void MobsThatReachTheShelterBringItDown()
    {
        // Heroes with an attack of 0 leave the mobs alive to reach the shelter.
        var design = new BattleDesign(heroAttack: 0);
        using var battle = new BattleFixture(design: design);

        var result = Play(battle);

        Assert.False(result.win);
        Assert.Equal(MissionStatus.Failure, battle.Game.missionStatus.status);
    }

    [Fact]
    public void TheSetUpPlacesTheSquadAndFillsTheShelterWithItsHealth()
    {
        var design = new BattleDesign(heroes: 3);
        // The third hero alone gets a health of 150. The shelter's expected 350 is the sum over
        // the squad, so the other two bring 200 together.
        design.Heroes[2].category!.rankStats![0].stats![0].expression = "150";
        using var battle = new BattleFixture(design: design);
        battle.StartLoop();

        var heroes = battle.Game.GetGroup(GameMatcher.Hero).GetEntities().OrderBy(h => h.slotIndex.index).ToList();
        var shelter = battle.Game.GetGroup(GameMatcher.Shelter).GetSingleEntity()!;

        // Three heroes share two places: the third stands where the first does. The sort by slot
        // index above makes this comparison independent of the group's order.
        Assert.Equal([new Vector3(-2, 0, -1), new Vector3(2, 0, -1), new Vector3(-2, 0, -1)], heroes.Select(h => h.position.value));
        Assert.Equal((350f, 350f, 0f, 0f), (shelter.unitStats.value.health, shelter.unitStats.value.maxHealth, shelter.unitStats.value.attack, shelter.unitStats.value.critDamage));
        Assert.Equal(Vector3.Zero, shelter.position.value);
        Assert.NotNull(battle.Game.GetEntityWithPlayer(0));
    }

    [Fact]
    public void AMobsStatsAreMissionTimesMobTimesDifficulty()
    {
        var design = new BattleDesign();
        design.Mob.statMultipliers.health = 1.5f;
        design.Difficulty.multipliers.health = 2;
        design.Mission.mobStats.health = 100;
        design.Mission.mobStats.critRate = 7;
        using var battle = new BattleFixture(design: design);
        battle.StartLoop();

        var mob = battle.Game.GetGroup(GameMatcher.Mob).GetEntities().First();

        var stats = mob.baseUnitStats.value;
        // Health is 100 from the mission, times 1.5 from the mob, times 2 from the difficulty,
        // which gives 300. The maximum health follows it, and the crit rate is the 7 set above.
        Assert.Equal((300f, 300f, 5f, 150f, 7f, 2f), (stats.health, stats.maxHealth, stats.attack, stats.critDamage, stats.critRate, stats.movementSpeed));
        Assert.Equal((0f, 1.2f, 0.5f), (mob.position.value.Y, mob.unitHeight.value, mob.bounds.radius));
    }

    [Fact]
    public void WavesSpawnOnTheirTimersCountedFromTheStart()
    {
        using var battle = new BattleFixture(design: new BattleDesign(heroAttack: 0));
        var mobs = battle.Game.GetGroup(GameMatcher.Mob);
        battle.StartLoop();

        // The first entry is taken before any frame, so it holds what StartLoop itself spawned.
        // The 21 frames that follow go one past frame 20, where the second wave is expected.
        var counts = new List<(int frame, int mobs)> { (battle.Game.time.frame, mobs.count) };
        for (var i = 0; i < 21; i++)
        {
            battle.Frame();
            counts.Add((battle.Game.time.frame, mobs.count));
        }

        Assert.Equal((0, 3), counts[0]);
        // Frames 19 and 20 together pin the moment of the spawn: three mobs before it and five
        // after. Single also fails if a frame number is missing or recorded twice.
        Assert.Equal(3, counts.Single(c => c.frame == 19).mobs);
        Assert.Equal(5, counts.Single(c => c.frame == 20).mobs);
    }

    [Fact]
    public void AMobWithoutTargetWalksToTheWallAndLeaves()
    {
        // With no heroes on the field, the global search for heroes finds no target, so the mob
        // can only walk. The single wave keeps the group at one mob, which GetSingleEntity relies
        // on.
        var design = new BattleDesign(heroes: 0);
        design.Mob.movementSpeed = 2.5f;
        design.Mob.attackSearch = BattleDesign.Query(SearchGroup.Hero, new GlobalSearchArea());
        design.Mission.design!.waves = [design.Wave(0, 1, 1)];
        design.Mission.objective = null;
        using var battle = new BattleFixture(design: design);
        battle.StartLoop();
        var mob = battle.Game.GetGroup(GameMatcher.Mob).GetSingleEntity()!;

        battle.Frame();
        // The values are copied after the first frame, because the mob is gone by the time of the
        // assertions: after five frames in all, its entity is no longer enabled.
        var afterOneStep = (Z: mob.position.value.Z, forward: mob.forward.value);
        for (var i = 0; i < 4; i++)
        {
            battle.Frame();
        }

        Assert.Equal(0.75f, afterOneStep.Z, 4);
        Assert.Equal(-Vector3.UnitZ, afterOneStep.forward);
        Assert.False(mob.isEnabled);
    }
}
