using Trn.Ost.Portable;
using Trn.Reference;

namespace Game.Tests.Rules.Versioning;

public class GameStateCreationTests
{
    private readonly RulesWorld world = new();

    [Fact]
    public void ANewStateIsTheBrandNewPlayerOfTheConfiguration()
    {
        var state = world.State;
        var json = world.Json();

        Assert.Contains("\"version\":\"\"", json);
        Assert.Equal((1, 0, "Player"), (state.player!.nicknameChangesRemaining, state.player.totalNicknameChangeCount, state.player.nickName));
        var main = state.heroes!.heroCollection![HeroId.Main];
        Assert.Equal((1, 1, 0), (main.level, main.rank, state.heroes.addCounter));
        Assert.Equal([world.Fixture.Ability.id, EntityRefId.Null, EntityRefId.Null], state.abilityDeck!.slots!.Select(slot => slot.abilityId));
        Assert.Equal(30, state.persistent![world.Fixture.Energy.id].count);
        Assert.Equal(RulesWorld.Created, state.lastRequestTime);
        Assert.Equal(RulesWorld.Created, state.lastAfkRewardsConsumeTime);
        Assert.Equal(world.Operations.MinValue(), state.matchRewards!.dayTime);
        Assert.Null(state.challenge);
        Assert.Null(state.uniqueNickname);
        Assert.Null(state.payments);
    }

    [Fact]
    public void AStateAtTheFirstVersionUpgradesToTheNext()
    {
        world.State.version = "0.0.0";

        GameStateVersioning.UpdateGameState(world.Rules, "0.0.1");

        Assert.Equal("0.0.1", world.State.version);
        GameStateVersioning.UpdateGameState(world.Rules, "0.0.1");
        Assert.Equal("0.0.1", world.State.version);
    }

    [Theory]
    [InlineData("0.0.0", "2.0", "0.0.0", "0.0.1")]
    [InlineData("1.4", "2.0", "1.4", "1.4")]
    [InlineData("1.0.0+9fd7b5", "1.0.1+9fd7b5", "1.0.0+9fd7b5", "1.0.0+9fd7b5")]
    public void AStateWithoutAChainToTheCurrentVersionFails(string version, string current, string named, string leftAt)
    {
        world.State.version = version;

        var error = Assert.Throws<GameStateVersionException>(() => GameStateVersioning.UpdateGameState(world.Rules, current));

        Assert.Equal($"No conversion found to convert passed game state version {named} to current version {current}", error.Message);
        Assert.Equal((named, current), (error.savedVersion, error.currentVersion));
        Assert.Equal(leftAt, world.State.version);
    }

    [Fact]
    public void AStateSavedByAnotherBuildOfTheSameVersionTakesTheCurrentLabel()
    {
        world.State.version = "1.0.0+ef2acb86";

        GameStateVersioning.UpdateGameState(world.Rules, "1.0.0+f9fd7b56");

        Assert.Equal("1.0.0+f9fd7b56", world.State.version);
    }

    [Fact]
    public void AConverterRunDirectlyTakesAnAbsentVersionAsTheFirstAndRefusesAnother()
    {
        var converter = new GameStateVersionConverter_0_0_0_to_0_0_1();
        world.State.version = null;
        converter.UpdateGameState(world.Rules);
        Assert.Equal("0.0.1", world.State.version);

        var error = Assert.Throws<InvalidOperationException>(() => converter.UpdateGameState(world.Rules));
        Assert.Equal("Current game state version 0.0.1 doesn't match converter's version 0.0.0", error.Message);
    }
}
