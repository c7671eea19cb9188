/*
 * Drives the sub-models of a started MetaWorld, where the client's rules and the offline server
 * each keep their own game state. The tests change that state, then read badges, cached analytics
 * and the video offer back through the model. Send and Run both start an async command on the main
 * thread's context; Send finishes it by pumping the offline world, Run by stepping frames.
 */
using Orn.Portable.Reference;
using Trn.Game;
using Trn.Kap.Meta.Model;
using Trn.Ost.Portable.Shared;
using static Game.Tests.Rules.RulesWorld;

namespace Game.Tests.Meta.Model;

/// <summary>The badges, rewarded video and analytics that the real meta model builds over the offline protocol.</summary>
public sealed class MetaModelSubModelsTests
{
    [Fact]
    public async Task The_badges_light_a_better_item_and_the_analytics_cache_until_the_model_changes()
    {
        using var world = await MetaWorld.Start();
        var badges = world.Model.badges;
        var analytics = world.Model.analytics;
        var currencies = analytics.currencies;
        Assert.False(badges.hero.heroEquipment.IsNewAny());
        Assert.Same(currencies, analytics.currencies);

        // The item goes straight into the rules, which bypasses the model, so the test has to
        // raise the notification itself before the badge and the currency list are read again.
        world.Rules.equipment.Give(world.Session.Drop(world.Get<EquipmentRef>(world.Session.Sword)));
        world.OnMainThread(() => world.Model.NotifyChanged());

        Assert.True(badges.hero.heroEquipment.IsNewAny());
        Assert.True(badges.IsNewAny());
        Assert.NotSame(currencies, analytics.currencies);
        Assert.Equal(world.Reference.GetAll<CurrencyRef>().Count, analytics.currencies.Count);
        Assert.NotNull(world.Model.entitySorterModel.defaultSorter);
    }

    [Fact]
    public async Task The_desktop_mock_video_doubles_the_last_match_rewards_on_both_copies()
    {
        using var world = await MetaWorld.Start();
        var soft = world.Get<CurrencyRef>(world.Fixture.SoftCurrency);
        var result = new GameResultForPlayerPayload
        {
            isWin = true, rewardsReceived = Items((world.Fixture.SoftCurrency, 20), (world.Fixture.DoubleRewards, 1)),
        };
        // The result is applied to the client's rules and then sent to the server, because the
        // doubling is later checked against both copies.
        world.Rules.playerMatchmaking.ApplyEndGameResults(new MatchContext(), result);
        await Send(world, () => world.Protocol.ApplyEndGameResults(new MatchContext(), result));
        // Read after the match result is in, so the 20 expected on top is the doubling alone.
        var before = world.Rules.currencyRules.GetQuantity(soft);
        Assert.Equal(CvaStatus.Available, world.Model.cva.GetDoubleLastMatchRewardsCvaStatus());
        world.Log.Clear();
        world.LogChanges();

        var shown = await Run(world, world.Model.cva.ShowDoubleLastMatchRewardsCvaAsync);
        world.Step(10);

        Assert.True(shown.success);
        Assert.Equal(before + 20, world.Rules.currencyRules.GetQuantity(soft));
        Assert.Equal(["DoubleLastMatchRewardsCva", "changed"], world.Log);
        Assert.Equal(CvaStatus.DailyLimitReached, world.Model.cva.GetDoubleLastMatchRewardsCvaStatus());
        Assert.Empty(world.Exceptions.Processed);
        // The server's copy has doubled too: a second doubling is refused there.
        var refused = await Assert.ThrowsAnyAsync<Exception>(() => Send(world, world.Protocol.DoubleLastMatchRewardsCva));
        Assert.Contains("Can't double last match rewards", refused.ToString());
    }

    private static async Task Send(MetaWorld world, Func<Task> command)
    {
        Task task = null!;
        // No frames are stepped here: the command has started by the time this returns, and the
        // pump below carries it on.
        world.OnMainThread(() => task = command(), frames: 0);
        world.Offline.Pump(task);
        // Awaiting rethrows the command's failure, which the refusal check relies on.
        await task.WaitAsync(TimeSpan.FromSeconds(5));
    }

    /// <summary>Starts the flow on the main thread and steps frames until it ends (the mock takes a second).</summary>
    private static async Task<T> Run<T>(MetaWorld world, Func<Task<T>> flow)
    {
        Task<T> task = null!;
        world.OnMainThread(() => task = flow(), frames: 1);
        // Gives up after 1000 frames, 16 seconds of run time at 0.016 each; the delay lets work on
        // other threads finish between frames.
        for (var i = 0; i < 1000 && !task.IsCompleted; i++)
        {
            world.Step(1, 0.016f);
            await Task.Delay(5);
        }

        return await task.WaitAsync(TimeSpan.FromSeconds(5));
    }
}
