/*
 * Tests the mission ladder: what a win pays, which missions and difficulties are open, and which
 * mission is current. Progress comes from applying end-of-game results or from the cheat call, and
 * the lock checks then read it back. The world is built anew for each test, so each starts with
 * only the first mission on normal open.
 */
using Game.Tests.Rules.Session;
using Trn.Game;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Game.Tests.Rules.Missions;

public class MissionsRulesTests
{
    private readonly SessionData _data = new();
    private readonly RulesWorld _world;

    public MissionsRulesTests()
    {
        _world = _data.World();
    }

    /// <summary>
    /// The reward is multiplied first and then rounded up to the next ten: 33 × 1.5 = 49.5 gives
    /// 50. Exact tens stay as they are, 101 goes up to 110, and a zero multiplier pays nothing.
    /// </summary>
    [Theory]
    [InlineData(1f, 95, 100)]
    [InlineData(1f, 100, 100)]
    [InlineData(1f, 101, 110)]
    [InlineData(1.5f, 33, 50)]
    [InlineData(0f, 95, 0)]
    public void The_soft_currency_of_a_win_is_the_scaled_reward_rounded_up_to_ten(float multiplier, long scCount, long expected)
    {
        var mission = new MissionRef { scCount = scCount };
        var difficulty = new MissionDifficultyRef { scMultiplier = multiplier };

        Assert.Equal(expected, _world.Rules.missions.GetScCount(mission, difficulty));
    }

    [Fact]
    public void Missions_open_one_after_the_other_and_higher_difficulties_open_with_a_win_on_the_first()
    {
        var missions = _world.Rules.missions;
        // The rules are asked with the loaded instances, and the expected values are compared with
        // those same objects.
        var (m1, m2, m3) = (_world.Loaded<MissionRef>(_data.First), _world.Loaded<MissionRef>(_data.Second), _world.Loaded<MissionRef>(_data.Third));
        var (normal, hard) = (_world.Loaded<MissionDifficultyRef>(_data.Fixture.NormalDifficulty), _world.Loaded<MissionDifficultyRef>(_data.Fixture.HardDifficulty));

        Assert.Equal([m1, m2, m3], missions.GetListOfMissions());
        Assert.True(missions.IsUnlocked(m1, normal));
        Assert.False(missions.IsUnlocked(m1, hard));
        Assert.False(missions.IsUnlocked(m2, normal));
        Assert.True(missions.IsCurrent(m1));

        // One win on normal opens two things at once: hard on the same mission and normal on the
        // next one.
        _world.Rules.playerMatchmaking.ApplyEndGameResults(SessionData.Battle(m1, normal), true);

        Assert.True(missions.IsUnlocked(m1, hard));
        Assert.True(missions.IsUnlocked(m2, normal));
        Assert.False(missions.IsCurrent(m1));
        Assert.True(missions.IsCurrent(m2));
        Assert.Equal(m2, missions.FindNextMission(m1));
        Assert.Null(missions.FindPrevMission(m1));

        missions.Cheat_CompleteMissionToNumber(3);

        // There is no mission after the third, so it stays current even after the cheat has
        // completed up to it.
        Assert.True(missions.IsCurrent(m3));
        Assert.Null(missions.FindNextMission(m3));
    }

    [Fact]
    public void A_first_win_pays_soft_currency_and_the_tokens_and_a_loss_changes_nothing()
    {
        var m1 = _world.Loaded<MissionRef>(_data.First);
        var normal = _world.Loaded<MissionDifficultyRef>(_data.Fixture.NormalDifficulty);
        var before = _world.Json();

        // A loss must return an empty report and leave the state's JSON unchanged, so it doesn't
        // count as progress either.
        var loss = _world.Rules.missions.ApplyEndGameResults(SessionData.Battle(m1, normal), false);

        Assert.Empty(loss.AccumulateItems());
        Assert.Equal(before, _world.Json());

        var win = _world.Rules.missions.ApplyEndGameResults(SessionData.Battle(m1, normal), true);

        // The whole map is compared, so any item beyond the 100 soft and 5 hard currency would
        // fail the test.
        Assert.Equal(
            new Dictionary<EntityRefId, long> { [_data.Fixture.SoftCurrency.id] = 100, [_data.Fixture.HardCurrency.id] = 5 },
            win.AccumulateItems());
        Assert.True(_world.Rules.missions.IsCompleted(m1, normal));
    }
}
