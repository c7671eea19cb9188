/*
 * Checks OfflineServerProtocol against real save files. Each test opens a session through
 * world.Run, sends commands, and then reads the save back through world.Storage or as raw text.
 * xUnit builds a new instance of the class for each test, so every test has its own world and data
 * folder, and Dispose removes them. A second world.NewProtocol() plays the part of a restarted
 * game: it is a new object, but it shares the folder, storage and clock with the first. Time moves
 * only when a test calls world.SetTime.
 */
using Game.Tests.Rules;
using Orn.Portable.Datapackets;
using Orn.Portable.Reference;
using Trn.Game;
using Trn.Kap.Meta.Protocol;
using Trn.Ost.Portable;

namespace Game.Tests.Meta.Protocol.Offline;

public sealed class OfflineServerProtocolTests : IDisposable
{
    private readonly OfflineWorld world = new();

    [Fact]
    public async Task AFirstStartCreatesSavesAndHandsOutACopyOfANewGame()
    {
        var protocol = world.NewProtocol();

        var reply = await world.Run(protocol.StartSession);

        Assert.Equal(36, protocol.playerId!.Length);
        Assert.True(File.Exists(world.SavePath));
        Assert.False(File.Exists(world.SavePath + ".tmp"));
        var saved = world.Storage.Load();
        Assert.Equal(OfflineWorld.AppVersion, saved.version);
        Assert.Equal(world.Json(saved), world.Json(reply.data!));
        Assert.Null(reply.regions);
        Assert.Null(protocol.moxBuildTag);

        // Changes only the object that was handed out. The save, loaded afresh, must still encode
        // to the JSON taken before the change.
        reply.data!.player!.nickName = "changed";
        Assert.Equal(world.Json(saved), world.Json(world.Storage.Load()));
    }

    [Fact]
    public async Task ARestartContinuesTheSavedGame()
    {
        var first = world.NewProtocol();
        await world.Run(first.StartSession);
        await first.ChangeNickname("Renamed");

        // The new protocol holds nothing of the first one's memory, so the name can reach it only
        // through what ChangeNickname has stored.
        var reply = await world.Run(world.NewProtocol().StartSession);

        Assert.Equal("Renamed", reply.data!.player!.nickName);
    }

    [Fact]
    public async Task AStartThatLostTheStoredIdContinuesTheSavedGameOfTheSamePlayer()
    {
        var first = world.NewProtocol();
        await world.Run(first.StartSession);
        await first.ChangeNickname("Renamed");
        // Empties the whole preference store, so the next protocol cannot take the player id from
        // there. The equal ids below show that it found the same player by what remains in the
        // data folder, and the null from TakeUnreadableSave that no save was set aside on the way.
        Platform.Engine.PlayerPrefs.DeleteAll();

        var again = world.NewProtocol();
        var reply = await world.Run(again.StartSession);

        Assert.Equal(first.playerId, again.playerId);
        Assert.Equal("Renamed", reply.data!.player!.nickName);
        Assert.Null(again.TakeUnreadableSave());
    }

    [Fact]
    public async Task ASaveThatCannotBeUpgradedIsKeptAsideBeforeANewGame()
    {
        var protocol = world.NewProtocol();
        await world.Run(protocol.StartSession);
        var old = world.Storage.Load();
        // The file stays well formed, and only its version now differs from the running "1.2.3",
        // so it is the version that makes the start give up on it. The name "Old" marks the
        // content, to tell the kept copy from the new game, whose player is called "Player".
        old.version = "0.9";
        old.player!.nickName = "Old";
        world.Storage.Save(old);

        var reply = await world.Run(world.NewProtocol().StartSession);

        Assert.Equal("Player", reply.data!.player!.nickName);
        // Assert.Single both demands exactly one kept file and returns its path for the content
        // check.
        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(world.SavePath)!, Path.GetFileName(world.SavePath) + ".unreadable-*"));
        Assert.Contains("\"nickName\":\"Old\"", File.ReadAllText(aside));
    }

    [Fact]
    public async Task ADamagedSaveIsReportedOnceWithItsKeptCopyAndASoundOneNever()
    {
        var first = world.NewProtocol();
        await world.Run(first.StartSession);
        Assert.Null(first.TakeUnreadableSave());
        // The text breaks off after the first key, so it fails as JSON before any version can be
        // compared.
        File.WriteAllText(world.SavePath, "{\"version\": ");

        var damaged = world.NewProtocol();
        await world.Run(damaged.StartSession);

        var kept = damaged.TakeUnreadableSave();
        Assert.Equal(Assert.Single(Directory.GetFiles(Path.GetDirectoryName(world.SavePath)!, Path.GetFileName(world.SavePath) + ".unreadable-*")), kept?.path);
        // The file could be read and only its text was broken, so there is a kept path but no read
        // fault.
        Assert.Null(kept!.readFault);
        // Taking the report also clears it, so a second call gets null and the player is told
        // once.
        Assert.Null(damaged.TakeUnreadableSave());
    }

    [Fact]
    public async Task CommandsLeaveTheOfflineCopyEqualToTheClientCopy()
    {
        var protocol = world.NewProtocol();
        var client = (await world.Run(protocol.StartSession)).data!;
        var reference = world.Fixture.Load();
        // The protocol's clock and the rules for the client copy get the same instant, three
        // minutes after creation, so values that depend on time come out equal on both sides.
        world.SetTime(RulesWorld.Created.AddMinutes(3));
        var clientRules = world.Rules(client, RulesWorld.Created.AddMinutes(3), reference);

        // Each command goes to the protocol and is then applied by hand to the client copy, with
        // the same arguments and in the same order. A step added for one side needs its twin for
        // the other, or the final comparison fails.
        var name = await protocol.ChangeNickname("Hero");
        clientRules.player.ChangeNickname("Hero");
        await protocol.FinishMetaTutorialStep(reference.Get<TutorialMetaStepRef>(world.Fixture.Flow.BuyHero.id));
        clientRules.tutorial.FinishMetaStep(reference.Get<TutorialMetaStepRef>(world.Fixture.Flow.BuyHero.id));
        await protocol.FinishDialog(reference.Get<DialogRef>(world.Fixture.Flow.Welcome.id));
        clientRules.dialogs.Finish(reference.Get<DialogRef>(world.Fixture.Flow.Welcome.id));
        await protocol.Exchange(RulesWorld.Items((world.Fixture.Energy, 10)));
        clientRules.exchange.Exchange(RulesWorld.Items((world.Fixture.Energy, 10)));

        Assert.Equal(NicknameChangeError.None, name.result);
        Assert.Equal(WithoutBookkeeping(client), WithoutBookkeeping(world.Storage.Load()));
    }

    [Fact]
    public async Task ARefusedCommandLeavesTheSaveAndTheCopyAsTheyWere()
    {
        var protocol = world.NewProtocol();
        await world.Run(protocol.StartSession);
        var dialog = world.Fixture.Load().Get<DialogRef>(world.Fixture.Flow.Welcome.id);
        await protocol.FinishDialog(dialog);
        var saved = File.ReadAllText(world.SavePath);
        // The clock moves after the file text was taken, so a save made by either of the next two
        // calls would show up as a different lastRequestTime.
        world.SetTime(RulesWorld.Created.AddHours(1));

        await Assert.ThrowsAsync<RuleException>(() => protocol.FinishDialog(dialog));
        await protocol.GetPlayerProfile("someone");

        Assert.Equal(saved, File.ReadAllText(world.SavePath));
        // A name that is too short is answered with an error result, not an exception, and that
        // request is still saved: lastRequestTime moves on to one hour after creation.
        var refusedName = await protocol.ChangeNickname("x");
        Assert.Equal(NicknameChangeError.TooShort, refusedName.result);
        Assert.Equal(RulesWorld.Created.AddHours(1), world.Storage.Load().lastRequestTime);
    }

    [Fact]
    public async Task TheProfileTimeCheckAndBattleStartAnswerAsTheOfflineServerDoes()
    {
        var protocol = world.NewProtocol();
        await world.Run(protocol.StartSession);
        var reference = world.Fixture.Load();

        var profile = await protocol.GetPlayerProfile("anyone");
        Assert.Equal(OfflineServerProtocol.OfflineProfileNickname, profile.profile!.nickname);

        var check = protocol.ValidateTimeAndConfigsVersion();
        // Pump returns the number of frames stepped. At 0.1 seconds each, 10 to 12 frames mean
        // that the check takes 1.0 to 1.2 seconds of game time.
        Assert.InRange(world.Pump(check, 0.1f), 10, 12);

        await protocol.StartGameplay(new GameParameters
        {
            mission = new MissionRef { id = new("mission.one") }, missionDifficulty = reference.Get<MissionDifficultyRef>(world.Fixture.HardDifficulty.id),
        });
        // The battle start is looked up in the save after a nickname change, a command that writes
        // the state to disk.
        await protocol.ChangeNickname("Saver");
        Assert.Equal("mission.one.difficulty.hard", world.Storage.Load().analyticsState!.lastPlayedMissionId);

        await protocol.SaveBehaviourTree("meta.tutorialGate");
        Assert.Empty((await protocol.CheckIdNotifications()).idNotifications!);
    }

    [Fact]
    public async Task AStoreNotificationIsGrantedOnceForTheSingleProductOfItsId()
    {
        var protocol = world.NewProtocol();
        await world.Run(protocol.StartSession);

        await protocol.ConsumeInAppNotification(new IapNotification { productId = "com.example.gems", transactionId = "t1" });
        var saved = File.ReadAllText(world.SavePath);
        // An unknown product id must throw and leave the file exactly as it was after the first
        // grant.
        await Assert.ThrowsAsync<InvalidOperationException>(() => protocol.ConsumeInAppNotification(new IapNotification { productId = "com.example.none" }));

        // The total of 60 and the single payment would both be exceeded if the product were
        // granted twice.
        Assert.Equal(10 + 50, world.Storage.Load().persistent![world.Fixture.HardCurrency.id].count);
        Assert.Equal(990, Assert.Single(world.Storage.Load().payments!).amountMils);
        Assert.Equal(saved, File.ReadAllText(world.SavePath));
    }

    public void Dispose() => world.Dispose();

    /// <summary>The state without what only the offline server's request bookkeeping writes.</summary>
    private string WithoutBookkeeping(GameState state)
    {
        // Clears the fields on the object passed in, not on a copy, so hand in only a state whose
        // bookkeeping is no longer needed.
        state.lastRequestTime = default;
        state.analyticsState = null;
        return world.Json(state);
    }
}
