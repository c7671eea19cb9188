/*
 * Checks, for the meta model's actions, which commands are sent, when a change is notified, and
 * whether local state changes before or after the command. A test starts a MetaWorld, calls
 * LogChanges so that notifications join the commands in world.Log, runs an action and compares the
 * log. The order of rule and command is read from StatesAtCommands, the state as it was when a
 * command went out. Further tests cover nickname changes, refused rules, locked missions and match
 * results without rewards.
 */
using Game.Tests.Rules;
using Game.Tests.Rules.Session;
using Orn.Portable.Reference;
using Trn.Game;
using Trn.Kap.Meta.Model;
using Trn.Ost.Portable.Shared;
using Trn.Reference;

namespace Game.Tests.Meta.Model;

/// <summary>Each action's commands and change notifications, in order, and whether its rule ran before its command.</summary>
public sealed class ActionOrderTests
{
    public enum First
    {
        /// <summary>
        /// The state had already changed when the command was sent.
        /// </summary>
        Rule,
        /// <summary>
        /// The command was sent while the state was still the old one.
        /// </summary>
        Command,
    }

    /// <summary>
    /// The names are keys of Actions, and Prepare also looks at them, so renaming one means
    /// changing it in those places too. Exchange is the one row that sends its command first, and
    /// it expects no "changed" entry.
    /// </summary>
    [Theory]
    [InlineData("finish meta step", First.Rule, new[] { "FinishMetaTutorialStep", "changed" })]
    [InlineData("finish gameplay step", First.Rule, new[] { "FinishGameplayTutorialStep", "changed" })]
    [InlineData("finish dialog", First.Rule, new[] { "FinishDialog", "changed" })]
    [InlineData("buy one hero", First.Rule, new[] { "BuyOneHero", "changed" })]
    [InlineData("set ability", First.Rule, new[] { "SetAbilityAt", "changed" })]
    [InlineData("equip hero", First.Rule, new[] { "EquipHero", "changed" })]
    [InlineData("start mission", First.Rule, new[] { "StartGameplay", "changed" })]
    [InlineData("end mission", First.Rule, new[] { "ApplyEndGameResults", "changed" })]
    [InlineData("end server match", First.Rule, new[] { "ApplyEndGameResults", "changed" })]
    [InlineData("exchange", First.Command, new[] { "Exchange" })]
    public async Task AnActionFollowsItsOrder(string action, First first, string[] expected)
    {
        using var world = await MetaWorld.Start();
        // Preparation may change the state, so it has to come before the snapshot that the
        // assertions compare with.
        Prepare(world, action);
        var before = world.Json();
        world.LogChanges();

        world.OnMainThread(() => Actions[action](world));

        Assert.Equal(expected, world.Log);
        // For First.Command the state at the first command must equal the snapshot; for First.Rule
        // it must differ. The next assertion makes sure that the action changed something in the
        // end, since an action without effect would otherwise pass as First.Command.
        Assert.Equal(first == First.Command, before == world.StatesAtCommands[0]);
        Assert.NotEqual(before, world.Json());
    }

    [Fact]
    public async Task ANicknameChangeWaitsForTheServerThenNotifiesOnce()
    {
        using var world = await MetaWorld.Start();
        world.LogChanges();
        // The call has to start on the main thread, so the lambda hands its task out through this
        // variable for the await below.
        var task = Task.FromResult(Trn.Ost.Portable.NicknameChangeError.None);

        world.OnMainThread(() => task = world.Model.player.ChangeNicknameTask("Renamed"), frames: 40);

        Assert.Equal(Trn.Ost.Portable.NicknameChangeError.None, await task);
        Assert.Equal(["ChangeNickname", "changed"], world.Log);
        Assert.Equal("Renamed", world.Model.player.nickname);
    }

    [Fact]
    public async Task ANicknameChangeWithoutAReplyFailsOnItsOwnAndChangesNothing()
    {
        using var world = await MetaWorld.Start();
        var before = world.Model.player.nickname;
        var changes = 0;
        // Answers ChangeNickname with a finished task that carries null, and throws for other
        // operations, so the test would also notice an unexpected request.
        var cancelled = Cva.CvaMetaModelTests.Proxy<Trn.Kap.Meta.Protocol.IServerProtocol>.Create(name => name == "ChangeNickname"
            ? Task.FromResult<Orn.Portable.Datapackets.ChangePlayerNamePayload>(null!)
            : throw new NotSupportedException(name));
        // This model shares the world's rules but has its own callbacks, so changes counts only
        // the notifications it raises itself.
        var player = new Trn.Kap.Meta.Model.PlayerModel(world.Rules, cancelled, new CountingCallbacks(() => changes++));

        var error = await Assert.ThrowsAsync<Trn.Kap.Meta.Model.NicknameChangeUnansweredException>(() => player.ChangeNicknameTask("Renamed"));

        Assert.Equal("The nickname change to \"Renamed\" got no reply", error.Message);
        Assert.Equal((before, 0), (player.nickname, changes));
    }

    [Fact]
    public async Task ANameTheRuleRefusesIsNotSent()
    {
        using var world = await MetaWorld.Start();
        world.LogChanges();

        Assert.Equal(Trn.Ost.Portable.NicknameChangeError.TooShort, await world.Model.player.ChangeNicknameTask("x"));

        Assert.Empty(world.Log);
    }

    [Fact]
    public async Task ARefusedRuleSendsNothingAndNotifiesNothing()
    {
        using var world = await MetaWorld.Start();
        var dialog = world.Get<DialogRef>(world.Fixture.Flow.Welcome);
        world.Model.dialogs.Finish(dialog);
        // The first Finish is allowed and leaves its command in the log. Clearing it here means
        // that whatever is found later comes from the refused second call.
        world.Log.Clear();
        world.LogChanges();

        Assert.ThrowsAny<Exception>(() => world.Model.dialogs.Finish(dialog));

        Assert.Empty(world.Log);
    }

    [Fact]
    public async Task ALockedMissionCannotStart()
    {
        using var world = await MetaWorld.Start();
        var third = world.Get<MissionRef>(world.Session.Third);
        var normal = world.Get<MissionDifficultyRef>(world.Fixture.NormalDifficulty);

        var failure = Assert.Throws<Trn.Meta.Model.MissionNotUnlockedException>(() => world.Model.missions.HandleMissionStart(third, normal));

        Assert.Equal($"Mission {third.id} is not unlocked for difficulty {normal.id}", failure.Message);
        // The first mission starts at the same difficulty, so the refusal above is due to the
        // third mission being locked and not to the difficulty.
        world.Model.missions.HandleMissionStart(world.Get<MissionRef>(world.Session.First), normal);
    }

    /// <summary>
    /// The casts to MatchmakingModel reach the overload that takes a MatchContext and the server's
    /// payload; the "end mission" entry uses the one with game parameters and a win flag.
    /// </summary>
    private static readonly Dictionary<string, Action<MetaWorld>> Actions = new()
    {
        ["finish meta step"] = world => world.Model.tutorial.FinishMetaStep(world.Get<TutorialMetaStepRef>(world.Fixture.Flow.BuyHero)),
        ["finish gameplay step"] = world => world.Model.tutorial.FinishGameplayStep(world.Get<GameplayTutorialStepRef>(world.Fixture.Flow.FirstBattleStep)),
        ["finish dialog"] = world => world.Model.dialogs.Finish(world.Get<DialogRef>(world.Fixture.Flow.Welcome)),
        ["buy one hero"] = world => world.Model.heroShop.TryBuyOne(out _),
        ["set ability"] = world => world.Model.abilityDeck.SetAbilityAt(0, null),
        ["equip hero"] = world => world.Model.heroDeck.EquipHero(new HeroId(1)),
        ["start mission"] = world => world.Model.matchmaking.StartMission(Battle(world)),
        ["end mission"] = world => world.Model.matchmaking.ApplyEndGameResults(Battle(world), true),
        ["end server match"] = world => ((MatchmakingModel)world.Model.matchmaking).ApplyEndGameResults(
            new MatchContext(), new GameResultForPlayerPayload { isWin = true, rewardsReceived = RulesWorld.Items((world.Fixture.Energy, 10)) }),
        ["exchange"] = world => world.Model.inventory.Exchange(RulesWorld.Items((world.Fixture.Energy, 10))),
    };

    [Fact]
    public async Task AServerMatchResultWithoutARewardMapOnlyNotifies()
    {
        using var world = await MetaWorld.Start();
        var before = world.Json();
        world.LogChanges();

        // The payload says the match was won but leaves rewardsReceived unset, so there is nothing
        // to apply: no command goes out and the state stays equal, yet listeners are still told.
        world.OnMainThread(() => ((MatchmakingModel)world.Model.matchmaking).ApplyEndGameResults(new MatchContext(), new GameResultForPlayerPayload { isWin = true }));

        Assert.Equal(["changed"], world.Log);
        Assert.Equal(before, world.Json());
    }

    private static GameParameters Battle(MetaWorld world) =>
        SessionData.Battle(world.Get<MissionRef>(world.Session.First), world.Get<MissionDifficultyRef>(world.Fixture.NormalDifficulty));

    /// <summary>
    /// Equipping needs an owned hero, so that case buys one first. Both records are then cleared,
    /// because otherwise StatesAtCommands[0] would belong to the purchase and not to the equip
    /// command.
    /// </summary>
    private static void Prepare(MetaWorld world, string action)
    {
        if (action == "equip hero")
        {
            world.Model.heroShop.TryBuyOne(out _);
            world.Log.Clear();
            world.StatesAtCommands.Clear();
        }
    }

    private sealed class CountingCallbacks(Action changed) : Trn.Kap.Meta.Model.IMetaCallbacks
    {
        public void NotifyChanged() => changed();
    }
}
