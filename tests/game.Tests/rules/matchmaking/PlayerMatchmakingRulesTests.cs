/*
 * Tests what a finished match does to the player: drops, currency, hero experience, streaks, score
 * and match count. Results arrive by two overloads, one taking the local battle's GameParameters
 * with a win flag, the other a server payload with ready rewards and a score change. The
 * constructor builds one world per test, and the tests read results from the returned object, the
 * rules and the state.
 */
using Game.Tests.Rules.Session;
using Trn.Game;
using Trn.Ost.Portable;
using Trn.Ost.Portable.Shared;
using Trn.Reference;

namespace Game.Tests.Rules.Matchmaking;

public class PlayerMatchmakingRulesTests
{
    private readonly SessionData _data = new();
    private readonly RulesWorld _world;
    private readonly IPlayerMatchmakingRules _matchmaking;

    public PlayerMatchmakingRulesTests()
    {
        _world = _data.World();
        _matchmaking = _world.Rules.playerMatchmaking;
    }

    /// <summary>
    /// Swaps the fixture's mission and difficulty for the instances loaded in this world, which are
    /// the ones the rules work with.
    /// </summary>
    private GameParameters Battle(MissionRef mission) =>
        SessionData.Battle(_world.Loaded<MissionRef>(mission), _world.Loaded<MissionDifficultyRef>(_data.Fixture.NormalDifficulty));

    [Fact]
    public void A_win_drops_as_many_different_entries_as_the_count_weights_say_and_gives_the_squad_experience()
    {
        var result = _matchmaking.ApplyEndGameResults(Battle(_data.First), true); // counts [0, 0, 1]: two items

        // The drops are owned ids, so they are mapped back to their reference ids; two distinct
        // ones prove that no entry was drawn twice.
        var kinds = result.equipments!.Select(id => _world.Rules.equipment.GetEquipmentRef(id).id).ToList();
        Assert.Equal(2, kinds.Distinct().Count());
        Assert.Equal((2, 50), (_world.Rules.heroes.GetLevel(HeroId.Main), _world.Rules.heroes.GetXp(HeroId.Main)));
        // This overload raises the win counters but leaves matchNum at 0; the server overload is
        // the one that moves it.
        Assert.Equal((1, 1, 0), (_world.State.playerGameplay!.totalWinCount, _world.State.playerGameplay.winsInRow, _world.State.playerGameplay.matchNum));
    }

    [Fact]
    public void A_mission_without_count_weights_drops_nothing_but_pays_and_gives_experience()
    {
        // The second mission is locked until the first is completed, and a locked mission is
        // refused.
        _world.Rules.missions.Cheat_CompleteMissionToNumber(1);

        var result = _matchmaking.ApplyEndGameResults(Battle(_data.Second), true);

        Assert.Empty(result.equipments!);
        Assert.Equal(40, result.commonDrop![_data.Fixture.SoftCurrency.id]);
        Assert.Equal((2, 50), (_world.Rules.heroes.GetLevel(HeroId.Main), _world.Rules.heroes.GetXp(HeroId.Main)));
    }

    [Fact]
    public void Losses_in_a_row_are_counted_with_their_times_and_a_win_resets_them()
    {
        for (var i = 0; i < 3; i++)
        {
            // Time moves before each loss, so the three recorded times differ: one, two and three
            // minutes after creation.
            _world.Advance(TimeSpan.FromMinutes(1));
            var lost = _matchmaking.ApplyEndGameResults(Battle(_data.First), false);
            Assert.Empty(lost.commonDrop!);
        }

        var gameplay = _world.State.playerGameplay!;
        Assert.Equal(3, _matchmaking.GetLosesInRow());
        Assert.Equal(Enumerable.Range(1, 3).Select(m => RulesWorld.Created.AddMinutes(m)), gameplay.losesInRowDateTimes!);
        Assert.Equal(0, _world.Rules.heroes.GetXp(HeroId.Main));

        _matchmaking.ApplyEndGameResults(Battle(_data.First), true);

        Assert.Equal((0, 1), (gameplay.losesInRow, gameplay.winsInRow));
        Assert.Empty(gameplay.losesInRowDateTimes!);
    }

    [Fact]
    public void A_locked_mission_or_a_drop_count_beyond_the_entries_is_refused_and_changes_nothing()
    {
        var before = _world.Json();

        // The third mission is still locked, as nothing has been completed.
        Assert.Throws<RuleException>(() => _matchmaking.ApplyEndGameResults(Battle(_data.Third), true));
        Assert.Equal(before, _world.Json());

        // The index in this list is the number of items, so the only weight asks for four
        // different entries. The table runs out before that, which leaves a weight sum of 0 for
        // the next draw, as the message shows. The change is made to the loaded mission, not to
        // the player state compared below.
        _world.Loaded<MissionRef>(_data.First).equipmentCountProbabilities = [0, 0, 0, 0, 1];
        var error = Assert.Throws<InvalidOperationException>(() => _matchmaking.ApplyEndGameResults(Battle(_data.First), true));

        Assert.StartsWith("rnd: 0, sum: 0 probabilities:", error.Message);
        Assert.Equal(before, _world.Json());
    }

    [Fact]
    public void The_score_is_never_negative_and_the_best_score_only_rises()
    {
        Assert.Equal("Matchmaking score must be non-negative", Assert.Throws<RuleException>(() => _matchmaking.SetScore(-1)).Message);

        _matchmaking.SetScore(10);
        _matchmaking.SetScore(5);

        // The score falls from 10 to 5 while the best score keeps its peak of 10.
        Assert.Equal((5, 10), (_matchmaking.GetScore(), _world.State.playerGameplay!.bestScoreEver));
    }

    [Fact]
    public void Server_results_give_their_rewards_and_move_the_score_and_the_match_count()
    {
        GameResultForPlayerPayload Result(int mmr) => new()
        {
            isWin = true, mmrDelta = mmr, rewardsReceived = new Dictionary<EntityRefId, long> { [_data.Fixture.SoftCurrency.id] = 7 },
        };

        // The day of the last counted match is the epoch: not today, so the day's count starts again.
        _matchmaking.ApplyEndGameResults(new MatchContext(), Result(3));
        // This second match falls on the same day, so the count goes on to 2 and does not start
        // again.
        _matchmaking.ApplyEndGameResults(new MatchContext(), Result(2));

        var rewards = _world.State.matchRewards!;
        // lastReceivedMMR holds just the latest change, 2, while the score is the sum 3 + 2 = 5.
        Assert.Equal((2, 5L, 2, 2), (rewards.lastReceivedMMR, _matchmaking.GetScore(), _world.State.playerGameplay!.matchNum, _matchmaking.GetTotalWinCount()));
        Assert.Equal(_world.Now, rewards.dayTime);
        // Two rewards of 7 on top of the starting 1000.
        Assert.Equal(1014, _world.State.persistent![_data.Fixture.SoftCurrency.id].count);
        // A change of -10 would take the score from 5 to -5, and a negative score is refused.
        Assert.Throws<RuleException>(() => _matchmaking.ApplyEndGameResults(new MatchContext(), Result(-10)));
    }
}
