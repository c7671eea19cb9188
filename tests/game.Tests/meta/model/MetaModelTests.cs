/*
 * Checks the assembled MetaModel: what it exposes from the rules, how its change notification
 * behaves, and how its pings and notification poller start and stop. Each test starts its own
 * MetaWorld, acts on the model, then reads the model, the preferences, the command log or the
 * recorded exceptions.
 */
using System.Reactive.Linq;
using Orn.Portable.Datapackets;
using Trn.Kap.Meta.Protocol;

namespace Game.Tests.Meta.Model;

public sealed class MetaModelTests
{
    [Fact]
    public async Task ItConstructsOverTheOfflineProtocolAndReadsTheRulesCurrentObjects()
    {
        using var world = await MetaWorld.Start();
        var model = world.Model;

        Assert.Equal(world.State.player!.nickName, model.player.nickname);
        Assert.Same(world.Rules.reference, model.reference);
        Assert.Same(world.Rules.timeContext, model.timeContext);
        Assert.Same(world.Rules.configRef, model.configRef);
        Assert.Equal(world.State.creationTime, model.creationTime);
        Assert.Equal(world.Rules.timeContext.utcTime, model.timeContextScheduler.Now.UtcDateTime);
        Assert.Equal("team_-1234567", model.FormatTeamChatRoomName(-1234567));
    }

    [Fact]
    public async Task ASubscriberGetsOneValueAtOnceWhateverCameBefore()
    {
        using var world = await MetaWorld.Start();
        world.Model.NotifyChanged();
        world.Model.NotifyChanged();
        world.Model.NotifyChanged();
        var seen = 0;

        // Subscribing delivers one value straight away, so three earlier notifications give a
        // count of 1, not 3 or 0.
        using var subscription = world.Model.changed.Subscribe(_ => seen++);
        Assert.Equal(1, seen);

        world.Model.NotifyChanged();
        Assert.Equal(2, seen);
    }

    [Fact]
    public async Task AFailingSubscriberReachesTheActionAfterItsRuleAndCommand()
    {
        using var world = await MetaWorld.Start();
        var step = world.Get<Orn.Portable.Reference.TutorialMetaStepRef>(world.Fixture.Flow.BuyHero);
        // Without Skip(1) the handler would already throw on the value delivered while
        // subscribing.
        using var subscription = world.Model.changed.Skip(1).Subscribe(_ => throw new InvalidOperationException("view failed"));

        Assert.Throws<InvalidOperationException>(() => world.Model.tutorial.FinishMetaStep(step));

        // The step is finished and the command logged although the call threw, so notification
        // comes last.
        Assert.True(world.Model.tutorial.HasFinishedMetaStep(step));
        Assert.Equal(["FinishMetaTutorialStep"], world.Log);
    }

    [Fact]
    public async Task WithoutRegionsThePingsPublishOnlyWhatEarlierSessionsStored()
    {
        using var world = await MetaWorld.Start();
        Assert.Empty(world.Model.pings.regionsPingObservable.Value);
        world.Prefs.SetValue("_regions", new Dictionary<string, int> { ["eu"] = 40 });

        using var next = new Trn.Kap.Meta.Model.PingModel(world.Prefs);
        // Null means no regions to measure; the stored 40 is published as it is.
        next.SetRegionsForPing(null);

        Assert.Equal(new Dictionary<string, int> { ["eu"] = 40 }, next.regionsPingObservable.Value);
    }

    [Fact]
    public async Task WithAnEmptyRegionListThePingModelGetsAnEmptyMap()
    {
        using var regional = await MetaWorld.Start(serverInfo: new Trn.Kap.Meta.Protocol.ServerInfo { regions = [] });

        Assert.Empty(regional.Model.pings.regionsPingObservable.Value);
        // An empty map alone would also fit a model that did nothing; the key shows that something
        // was written during start.
        Assert.True(regional.Prefs.HasKey("_regions"));
    }

    [Fact]
    public async Task DisposingEndsThePollerWithoutAFailure()
    {
        using var world = await MetaWorld.Start();
        world.Model.metaNotifications.EnableBackgroundCheck = true;
        // The world disposes the model again at the end of the test, so a second call must be
        // harmless.
        world.Model.Dispose();

        // 30 frames of 5 seconds make 150, more than two of the poller's one-minute waits.
        world.Step(frames: 30, seconds: 5f);

        Assert.DoesNotContain(nameof(IServerProtocol.CheckIdNotifications), world.Log);
        Assert.Empty(world.Exceptions.Processed);
    }
}
