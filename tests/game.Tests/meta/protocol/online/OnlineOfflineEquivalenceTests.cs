/*
 * Checks that the offline protocol and the online one, answered by the server command handlers,
 * change a game in the same way. The first test plays a list of commands in an OfflineWorld and
 * keeps the states before and after as JSON. It then starts a HandlerHost from the same first
 * state, sends the same commands in the same order and compares the ends. Both halves share one
 * design fixture and one instant, so a command added to one half must be added to the other. The
 * second test calls the nickname handler directly.
 */
using Game.Tests.Meta.Protocol.Offline;
using Game.Tests.Rules;
using Orn.Portable.Datapackets;
using Orn.Portable.Reference;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Game.Tests.Meta.Protocol.Online;

public sealed class OnlineOfflineEquivalenceTests
{
    /// <summary>
    /// Both halves set their clock to this instant, so times written by the rules match.
    /// </summary>
    private static readonly DateTime At = RulesWorld.Created.AddMinutes(7);

    [Fact]
    public async Task TheCommandsLeaveTheOfflineCopyAndTheServersCopyEqual()
    {
        // Only these two strings leave the offline block, whose world is disposed before the
        // online one starts.
        string start;
        string offlineEnd;
        var fixture = new Fixtures.DesignFixture();
        // The period, pack and offer are added before either half loads the design, so both know
        // the offer that is bought later.
        var always = fixture.Extra(new TimePeriodRef { id = new("period.always"), startTime = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc) });
        var pack = fixture.Extra(new OfferPackRef { id = new("pack.gold"), price = RulesWorld.Items((fixture.SoftCurrency, 50)), reward = RulesWorld.Items((fixture.Gold, 10)) });
        var offer = fixture.Extra(new OfferRef { id = new("offer.gold"), activityPeriod = always, storeItem = pack.id, purchaseLimit = 5, periodPurchaseLimit = 5 });
        using (var offline = new OfflineWorld(fixture))
        {
            await offline.Run(offline.NewProtocol().StartSession);
            var prepared = offline.Storage.Load();
            // DoubleLastMatchRewardsCva needs rewards to double, so the save is given 20 of the
            // soft currency as the last rewards and a DoubleRewards count of 1.
            prepared.matchRewards!.lastReceivedRewards = RulesWorld.Items((fixture.SoftCurrency, 20));
            prepared.persistent![fixture.DoubleRewards.id] = new PersistentState { count = 1, startTime = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc) };
            offline.Storage.Save(prepared);
            start = offline.Json(prepared);
            // The first protocol started before the save was edited. A new one is started so that
            // it plays on from the prepared state.
            var protocol = offline.NewProtocol();
            await offline.Run(protocol.StartSession);
            offline.SetTime(At);
            var reference = fixture.Load();
            await protocol.ChangeNickname("Hero");
            await protocol.FinishMetaTutorialStep(reference.Get<TutorialMetaStepRef>(fixture.Flow.BuyHero.id));
            await protocol.FinishGameplayTutorialStep(reference.Get<GameplayTutorialStepRef>(fixture.Flow.FirstBattleStep.id));
            await protocol.Exchange(RulesWorld.Items((fixture.Energy, 10)));
            await protocol.CheckOneTimeOffer();
            await protocol.ConsumeInAppNotification(new IapNotification { productId = "com.example.gems", transactionId = "t" });
            await protocol.GetPlayerProfile("player-1");
            await protocol.BuyOffer(reference.Get<OfferRef>(offer.id));
            await protocol.IncreaseOfferDialogClosedCount(reference.Get<OfferRef>(offer.id));
            await protocol.DoubleLastMatchRewardsCva();
            await protocol.SaveBehaviourTree("meta.tutorialGate");
            await protocol.CheckIdNotifications();
            offlineEnd = Comparable(offline.Storage.Load());
        }

        await using var online = await OnlineWorld.StartAsync();
        var design = fixture.Load();
        // Decoding the JSON gives the host a state of its own that equals the offline start and
        // shares no objects with it.
        var host = new HandlerHost(RulesWorld.Codec().Decode<GameState>(start)!, design);
        online.Server.Handler = host.Answer;
        // Only the client's clock needs setting: HandlerHost takes the time from each request, so
        // the server's rules run at this instant too.
        online.Clock.SetWrappedContext(new OfflineRequestTimeContext(At));
        var client = online.Protocol;
        await online.Loop.Run(() => client.ChangeNickname("Hero"));
        await online.Loop.Run(() => client.FinishMetaTutorialStep(design.Get<TutorialMetaStepRef>(fixture.Flow.BuyHero.id)));
        await online.Loop.Run(() => client.FinishGameplayTutorialStep(design.Get<GameplayTutorialStepRef>(fixture.Flow.FirstBattleStep.id)));
        await online.Loop.Run(() => client.Exchange(RulesWorld.Items((fixture.Energy, 10))));
        await online.Loop.Run(client.CheckOneTimeOffer);
        await online.Loop.Run(() => client.ConsumeInAppNotification(new IapNotification { productId = "com.example.gems", transactionId = "t" }));
        var profile = await online.Loop.Run(() => client.GetPlayerProfile("player-1"));
        await online.Loop.Run(() => client.BuyOffer(design.Get<OfferRef>(offer.id)));
        await online.Loop.Run(() => client.IncreaseOfferDialogClosedCount(design.Get<OfferRef>(offer.id)));
        await online.Loop.Run(client.DoubleLastMatchRewardsCva);
        await online.Loop.Run(() => client.SaveBehaviourTree("meta.tutorialGate"));
        await online.Loop.Run(client.CheckIdNotifications);

        Assert.Equal("Hero", profile.profile!.nickname);
        Assert.Equal("hero", host.State.uniqueNickname);
        Assert.Equal(1, host.State.offers!.active![offer.id].purchased);
        Assert.Null(host.State.matchRewards!.lastReceivedRewards);
        // The server side also records the lower-case unique name, which the offline save does not
        // have, so it is checked above and then removed before the comparison.
        host.State.uniqueNickname = null;
        Assert.Equal(offlineEnd, Comparable(host.State));
    }

    [Fact]
    public void ARefusedNicknameDoesNotTakeTheUniqueName()
    {
        var world = new RulesWorld();
        var handlers = new _Portable.Handlers.ZunWrappedServerProtocol("p", world.Rules);

        // "x" is refused as too short and "Taken", sent with both flags set, as the same name.
        // Neither refusal may leave a unique name behind.
        var reply = handlers.HandleChangeNickname(new ChangeNicknameParameters { name = "x" }, false, false);
        var taken = handlers.HandleChangeNickname(new ChangeNicknameParameters { name = "Taken" }, true, true);

        Assert.Equal((NicknameChangeError.TooShort, NicknameChangeError.TheSame), (reply.result, taken.result));
        Assert.Null(world.State.uniqueNickname);
    }

    /// <summary>The state without what only the offline server's request bookkeeping writes.</summary>
    private static string Comparable(GameState state)
    {
        // Changes the state passed in, so checks on the host's state have to come before this
        // call.
        state.lastRequestTime = default;
        state.analyticsState = null;
        return RulesWorld.Codec().Encode(state, null);
    }
}
