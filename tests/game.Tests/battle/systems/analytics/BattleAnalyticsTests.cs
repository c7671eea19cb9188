/*
 * Drives battles through BattleFixture and compares the text lines collected by its analytics,
 * such as "start 200", with what the battle should report. Two tests play to the end through Play;
 * the others start the loop themselves, change entities between frames or passes, and read the
 * calls afterwards. WithoutWaves supplies a battle with no mob waves, so that only the test's own
 * actions cause damage. The last two tests need no battle and feed frame times straight to a
 * GameplayPerformanceEvaluator.
 */
using System.Numerics;
using Game.Performance;
using Game.Tests.Fixtures;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Game.Tutorial;

namespace Game.Tests.Battle.Systems.Analytics;

public class BattleAnalyticsTests
{
    /// <summary>
    /// Steps until the loop has a result, a failure is recorded or maxFrames is reached; the limit
    /// keeps an undecided battle from running forever. Only the failure is asserted here, so
    /// callers check the outcome through the recorded calls.
    /// </summary>
    private static void Play(BattleFixture battle, int maxFrames = 1000)
    {
        var loop = battle.StartLoop();
        for (var frame = 0; frame < maxFrames && loop.result.Value == null && battle.Failure == null; frame++)
        {
            battle.Frame();
        }

        Assert.Null(battle.Failure);
    }

    [Fact]
    public void A_won_battle_reports_its_start_with_the_full_pool_and_its_end_with_the_damage_per_mob_type()
    {
        using var battle = new BattleFixture(design: new BattleDesign());

        Play(battle);

        var calls = battle.Analytics.Calls;
        Assert.Equal("start 200", calls[0]);
        Assert.Single(calls, c => c.StartsWith("end"));
        // The five wolves took 100 damage in total. The received part is optional because the
        // wolves may die before they land a hit.
        Assert.Matches(@"^end win \d+ dealt \[mob\.wolf/faction\.beast x5 100\] received \[(mob\.wolf/faction\.beast x5 \d+)?\]$", calls[^1]);
    }

    [Fact]
    public void A_lost_battle_ends_with_kill_and_no_shelter_health()
    {
        // With zero attack the heroes cannot kill the wolves, which bring the shelter down to 0,
        // the number reported after "kill".
        using var battle = new BattleFixture(design: new BattleDesign(heroAttack: 0));

        Play(battle);

        Assert.StartsWith("end kill 0 dealt", battle.Analytics.Calls[^1]);
        Assert.Matches(@"received \[mob\.wolf/faction\.beast x\d \d+\]$", battle.Analytics.Calls[^1]);
    }

    private static BattleDesign WithoutWaves()
    {
        var design = new BattleDesign();
        // With no waves the mission can be decided at once: the shelter test below sees Success
        // after a single pass.
        design.Mission.design!.waves = [];
        return design;
    }

    [Fact]
    public void Leaving_reports_leave_once_even_when_the_mission_is_decided_in_the_same_pass()
    {
        using var battle = new BattleFixture(design: WithoutWaves());
        battle.StartLoop();

        // The escape is flagged before the first frame, so leaving and the mission's success meet
        // in it. The extra pass afterwards would expose a second end call.
        battle.Contexts.view.isEscaped = true;
        battle.Frame();
        battle.Pass();

        Assert.Equal(["start 200", "end leave 200 dealt [] received []"], battle.Analytics.Calls);
    }

    [Fact]
    public void A_heros_hit_on_the_shelter_is_no_dealt_damage_and_does_not_fail_the_pass()
    {
        using var battle = new BattleFixture(design: WithoutWaves());
        battle.StartLoop();
        var hero = battle.Game.GetGroup(GameMatcher.Hero).GetEntities()[0];
        var shelter = battle.Game.GetGroup(GameMatcher.Shelter).GetSingleEntity()!;

        // The damage is applied directly with a hero as its source. The shelter drops from 200 to
        // 190, while the dealt list stays empty because the shelter is no mob.
        battle.Game.ResolveEffectOnTarget(hero.id.value, shelter.id.value, new DamageEffect { amount = "10" }, null);
        battle.Contexts.view.isEscaped = true;
        battle.Pass();

        Assert.Equal(MissionStatus.Success, battle.Game.missionStatus.status);
        Assert.Equal("end leave 190 dealt [] received []", battle.Analytics.Calls[^1]);
    }

    [Fact]
    public void An_ability_reports_its_drag_and_once_its_tree_is_over_the_mobs_it_hit_and_the_damage_it_did()
    {
        var design = new BattleDesign(heroAttack: 0);
        design.Mission.design!.waves = [design.Wave(0, 10, 3)];
        // Each of the 3 mobs takes 2 + 3 = 5, which makes 15. The expected count is x3 and not x6,
        // so a mob hit by two effects of one cast counts once.
        var bolt = new AbilityRef
        {
            id = new("ability.bolt"), cooldown = 3,
            effect = new SearchUnitEffect
            {
                query = BattleDesign.Query(SearchGroup.Mob, new GlobalSearchArea()), location = new TargetPointLocation(),
                effect = new SetEffect { effects = [new DamageEffect { amount = "2" }, new DamageEffect { amount = "3" }] },
            },
        };
        design.Player.abilityDeck = [new AbilityParameters { abilityRef = bolt }];
        using var battle = new BattleFixture(design: design);
        battle.StartLoop();
        battle.Frame();
        var ability = battle.Game.GetGroup(GameMatcher.Ability).GetSingleEntity()!;
        Assert.Equal(3, battle.Game.GetGroup(GameMatcher.Mob).count);

        // The drag is set up by hand as a view entity and gets a pass before the cast, so that the
        // systems see it first.
        var drag = battle.Contexts.view.CreateEntity();
        drag.AddAbilityDragData(ability.id.value);
        drag.AddDrag(ability.id.value);
        battle.Pass();
        battle.Contexts.input.CastAbility(ability.id.value, Vector3.Zero, new Vector3(0, 0, 10));
        battle.Frame();
        battle.Frame();

        Assert.Null(battle.Failure);
        Assert.Equal(["ability start ability.bolt 200", "ability end ability.bolt 200 [mob.wolf/faction.beast x3 15]"],
            battle.Analytics.Calls.Where(c => c.StartsWith("ability")));
    }

    [Fact]
    public void The_lesson_reports_its_two_steps_once_each()
    {
        using var battle = new BattleFixture(design: new BattleDesign());
        battle.StartLoop();
        var tutorial = battle.Contexts.gameTutorial;

        // ShowMsgBox comes twice in a row, and the six state changes must still give just two step
        // calls.
        foreach (var state in new[] { GameTutorialAbilityStates.NotStarted, GameTutorialAbilityStates.ShowMsgBox, GameTutorialAbilityStates.ShowMsgBox,
                     GameTutorialAbilityStates.ShowDragAndDropTutorial, GameTutorialAbilityStates.AwaitingAbilityDragAndDrop, GameTutorialAbilityStates.Finished })
        {
            tutorial.ReplaceGameTutorialAbility(state, null);
            battle.Pass();
        }

        Assert.Equal(["step 001_ability_use_dialog ability_use", "step 002_ability_use_location ability_use"], battle.Analytics.Calls.Where(c => c.StartsWith("step")));
    }

    [Fact]
    public void The_sampler_takes_its_first_sample_at_once_and_then_one_per_interval()
    {
        var sampler = new GameplayPerformanceEvaluator(2);

        sampler.Evaluate(0.02f);
        Assert.Equal((50f, 50f, 50f), (sampler.fps.median, sampler.fps.min, sampler.fps.max));
        sampler.Evaluate(0.1f);
        Assert.Equal(50f, sampler.fps.median);
        // These 20 calls add 2 s to the 0.1 s before them, which passes the interval of 2 once.
        // The second sample is 1 / 0.1 = 10, so the median of 50 and 10 is 30; a third sample of
        // 10 would pull it down to 10.
        for (var i = 0; i < 20; i++)
        {
            sampler.Evaluate(0.1f);
        }

        Assert.Equal((30f, 10f, 50f), (sampler.fps.median, sampler.fps.min, sampler.fps.max));
    }

    [Fact]
    public void A_frame_without_a_delta_is_no_sample_and_leaves_every_value_finite()
    {
        // Interval 0 lets each valid frame be a sample. The 0 and NaN frames must be skipped,
        // since 1 / 0 is infinite and NaN would spread into the values; only 1 / 0.05 = 20
        // remains.
        var sampler = new GameplayPerformanceEvaluator(0);

        sampler.Evaluate(0f);
        sampler.Evaluate(0.05f);
        sampler.Evaluate(0f);
        sampler.Evaluate(float.NaN);

        Assert.Equal((20f, 20f, 20f), (sampler.fps.median, sampler.fps.min, sampler.fps.max));
    }
}
