/*
 * Tests the double-reward button against an offline menu world and a scripted video, from the
 * offered text to the rewards paid. Each test seeds what it needs, builds the view model through
 * Button and records what its observables emit in order. Button puts a CvaMetaModel around the
 * scripted video and hides it behind a CvaSwap proxy, so the view model meets the world's own meta
 * model except for its cva property. LastRewards signals no change itself, so it runs before the
 * button is built.
 */
using System.Reflection;
using Orn.Portable.Reference;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Game.Tests.Ui.Meta.Cva;

public sealed class CvaButtonDoubleRewardViewModelTests
{
    private const string Limit = CvaButtonLocalization.LID_DAILY_LIMIT_REACHED;
    private const string Double = CvaButtonDoubleRewardViewModel.LID_DOUBLE_REWARD;
    private const string Doubled = CvaButtonDoubleRewardViewModel.LID_REWARD_DOUBLED;
    private static readonly EntityRefId Soft = new("CurrencyRef_soft");

    [Theory]
    [InlineData(true, false, Limit)]
    [InlineData(false, true, Limit)]
    [InlineData(true, true, Double)]
    public async Task The_text_offers_the_doubling_only_with_a_video_and_rewards_to_double(bool videoAvailable, bool lastRewards, string text)
    {
        using var world = await MenuWorld.Start();
        var video = new ScriptedVideo { available = videoAvailable };
        if (lastRewards)
        {
            LastRewards(world);
        }

        using var button = Button(world, video);
        var texts = new List<string>();
        using var watch = button.cvaButtonText.Subscribe(texts.Add);

        // Comparing with a one-element list also proves that subscribing delivers the current text
        // at once and only once.
        Assert.Equal([text], texts);
    }

    [Fact]
    public async Task A_watched_video_gives_the_last_rewards_once_more_and_the_button_then_says_doubled()
    {
        using var world = await MenuWorld.Start();
        var video = new ScriptedVideo { available = true };
        LastRewards(world);
        using var button = Button(world, video);
        var log = new List<string>();
        using var texts = button.cvaButtonText.Subscribe(log.Add);
        using var starts = button.startWatch.Subscribe(_ => log.Add("start"));
        using var ends = button.endWatch.Subscribe(result => log.Add($"end {result.success}"));
        var softBefore = SoftHeld(world);

        // This only starts the watch: Show hands back a task that is still pending, so the flow
        // waits between "start" and "end" until the next step sets the result.
        world.OnMainThread(() => button.cvaActivate.Execute(), 3);
        world.OnMainThread(() => video.watched.TrySetResult(new SingleVideoResult(SingleVideoStatus.Ok, TimeSpan.FromSeconds(30))), 3);

        // The rewards' own change comes before the doubled state is known: the limit text shows in between.
        Assert.Equal([Double, "start", Limit, Doubled, "end True"], log);
        // LastRewards only records the 50 as received and credits nothing, so the whole growth
        // comes from the doubling.
        Assert.Equal(softBefore + 50, SoftHeld(world));
        Assert.False(button.cvaActivate.CanExecute.Value);
    }

    /// <summary>A battle's rewards to double and the daily charges of doubling.</summary>
    private static void LastRewards(MenuWorld world)
    {
        world.Meta.State.matchRewards!.lastReceivedRewards = new Dictionary<EntityRefId, long> { [Soft] = 50 };
        // Charges and rewards are seeded together, so a case without last rewards also lacks these
        // charges.
        world.Meta.Rules.inventory.Give(new EntityRefId("DailyItemRef_doubleRewards"), 3);
    }

    private static long SoftHeld(MenuWorld world) => world.Model.currencies.GetQuantity(world.Model.reference.Get<CurrencyRef>(Soft));

    private static CvaButtonDoubleRewardViewModel Button(MenuWorld world, ScriptedVideo video)
    {
        var cva = new CvaMetaModel(world.Meta.Rules, world.Meta.Protocol, world.Model, world.Meta.Analytics, video);
        // The created object implements IMetaModel and derives from CvaSwap, hence the cast
        // through object. Set must run before the view model makes its first call, because both
        // targets are null until then.
        var model = DispatchProxy.Create<IMetaModel, CvaSwap>();
        ((CvaSwap)(object)model).Set(world.Model, cva);
        // Each text id translates to itself, so emitted texts can be compared directly with the id
        // constants.
        var texts = new[] { Limit, Double, Doubled }.ToDictionary(id => id, id => id);
        return world.OnMainThread(() => new CvaButtonDoubleRewardViewModel(model, new Game.Tests.Meta.ValueUpgrade.TableLocalization(texts)), 0);
    }

    /// <summary>The world's meta model with a rewarded-video model of the test's own.</summary>
    public class CvaSwap : DispatchProxy
    {
        private IMetaModel _model = null!;
        private ICvaMetaModel _cva = null!;

        public void Set(IMetaModel model, ICvaMetaModel cva) => (_model, _cva) = (model, cva);

        /// <summary>
        /// A property read arrives here as a call of its getter, so "get_cva" catches reads of cva.
        /// Other calls go on by reflection, which wraps an exception thrown by the model in a
        /// TargetInvocationException.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod!.Name == "get_cva" ? _cva : targetMethod.Invoke(_model, args);
    }

    private sealed class ScriptedVideo : IVideoPresenter
    {
        public bool available;

        public TaskCompletionSource<SingleVideoResult> watched { get; } = new();

        public bool IsAvailable() => available;

        public bool IsCapped(string placement) => false;

        /// <summary>
        /// Each call returns the same task, so once a result is set, a further Show on this
        /// instance would finish immediately.
        /// </summary>
        public Task<SingleVideoResult> Show(string placement) => watched.Task;

        public void Dispose()
        {
        }
    }
}
