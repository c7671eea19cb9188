using Game.Tests.Meta.Protocol.Offline;
using Game.Tests.Rules;
using Orn.Portable.Datapackets;
using Orn.Portable.Reference;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Game.Tests.Meta.Protocol.Online;

public sealed class OnlineOfflineEquivalenceTests
{
    private static readonly DateTime At = RulesWorld.Created.AddMinutes(7);

    [Fact]
    public async Task TheCommandsLeaveTheOfflineCopyAndTheServersCopyEqual()
    {
        string start;
        string offlineEnd;
        var fixture = new Fixtures.DesignFixture();
        using (var offline = new OfflineWorld(fixture))
        {
            var protocol = offline.NewProtocol();
            await offline.Run(protocol.StartSession);
            start = offline.Json(offline.Storage.Load());
            offline.SetTime(At);
            var reference = fixture.Load();
            await protocol.ChangeNickname("Hero");
            await protocol.FinishMetaTutorialStep(reference.Get<TutorialMetaStepRef>(fixture.Flow.BuyHero.id));
            await protocol.FinishGameplayTutorialStep(reference.Get<GameplayTutorialStepRef>(fixture.Flow.FirstBattleStep.id));
            await protocol.Exchange(RulesWorld.Items((fixture.Energy, 10)));
            await protocol.CheckOneTimeOffer();
            await protocol.ConsumeInAppNotification(new IapNotification { productId = "com.example.gems", transactionId = "t" });
            await protocol.GetPlayerProfile("player-1");
            offlineEnd = Comparable(offline.Storage.Load());
        }

        await using var online = await OnlineWorld.StartAsync();
        var design = fixture.Load();
        var host = new HandlerHost(RulesWorld.Codec().Decode<GameState>(start)!, design);
        online.Server.Handler = host.Answer;
        online.Clock.SetWrappedContext(new OfflineRequestTimeContext(At));
        var client = online.Protocol;
        await online.Loop.Run(() => client.ChangeNickname("Hero"));
        await online.Loop.Run(() => client.FinishMetaTutorialStep(design.Get<TutorialMetaStepRef>(fixture.Flow.BuyHero.id)));
        await online.Loop.Run(() => client.FinishGameplayTutorialStep(design.Get<GameplayTutorialStepRef>(fixture.Flow.FirstBattleStep.id)));
        await online.Loop.Run(() => client.Exchange(RulesWorld.Items((fixture.Energy, 10))));
        await online.Loop.Run(client.CheckOneTimeOffer);
        await online.Loop.Run(() => client.ConsumeInAppNotification(new IapNotification { productId = "com.example.gems", transactionId = "t" }));
        var profile = await online.Loop.Run(() => client.GetPlayerProfile("player-1"));

        Assert.Equal("Hero", profile.profile!.nickname);
        Assert.Equal("hero", host.State.uniqueNickname);
        host.State.uniqueNickname = null;
        Assert.Equal(offlineEnd, Comparable(host.State));
    }

    [Fact]
    public void ARefusedNicknameDoesNotTakeTheUniqueName()
    {
        var world = new RulesWorld();
        var handlers = new _Portable.Handlers.ZunWrappedServerProtocol("p", world.Rules);

        var reply = handlers.HandleChangeNickname(new ChangeNicknameParameters { name = "x" }, false, false);
        var taken = handlers.HandleChangeNickname(new ChangeNicknameParameters { name = "Taken" }, true, true);

        Assert.Equal((NicknameChangeError.TooShort, NicknameChangeError.TheSame), (reply.result, taken.result));
        Assert.Null(world.State.uniqueNickname);
    }

    /// <summary>The state without what only the offline server's request bookkeeping writes.</summary>
    private static string Comparable(GameState state)
    {
        state.lastRequestTime = default;
        state.analyticsState = null;
        return RulesWorld.Codec().Encode(state, null);
    }
}
