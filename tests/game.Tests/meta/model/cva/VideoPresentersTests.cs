/*
 * Drives the rewarded-video presenters and their platform factory with scripted SDKs held by
 * SdkWorld, so no real ad is loaded. A test builds the world and a presenter, raises SDK events
 * through the world, then compares the SingleVideoResult of the showing with the calls the SDK
 * recorded. StepClock moves only on Advance, which makes the watched time exact, and Callbacks
 * counts the availability changes a presenter reports.
 */
using Game.Tests.Services;
using Platform.Engine;
using Trn.Kap.Meta.Model;

namespace Game.Tests.Meta.Model.Cva;

/// <summary>The rewarded-video presenters over the scripted ad SDKs.</summary>
public sealed class VideoPresentersTests
{
    [Fact]
    public void The_ad_mediation_presenter_initialises_the_sdk_and_tells_every_availability_change()
    {
        using var world = new SdkWorld();
        var marker = new PreparedMarker();
        var callbacks = new Callbacks();

        var presenter = new IronSourceVideoPresenter(callbacks, marker, "player-1", "app-key");
        world.IronSource.available = true;
        world.IronSource.available = false;
        presenter.Dispose();
        // This third change comes after Dispose and must not be reported, so the count stays at 2
        // and no handler is left on the SDK.
        world.IronSource.available = true;

        Assert.Equal(1, marker.Prepared);
        // The list comparison also fixes the order: the user id is set before the SDK is
        // initialised.
        Assert.Equal(["setUserId player-1", "init app-key"], world.IronSource.calls);
        Assert.Equal(2, callbacks.Changes);
        Assert.Equal(0, world.IronSource.handlers);
    }

    [Theory]
    [InlineData(true, SingleVideoStatus.Ok)]
    [InlineData(false, SingleVideoStatus.Error)]
    public async Task A_mediated_showing_ends_at_its_first_close_or_failure_with_the_time_watched(bool closes, SingleVideoStatus status)
    {
        // Declared before the presenter, so the presenter is disposed first, while its SDK still
        // exists.
        using var world = new SdkWorld();
        world.IronSource.available = true;
        var clock = new StepClock();
        using var presenter = new IronSourceVideoPresenter(new Callbacks(), new PreparedMarker(), "p", "k", clock);

        // The task is kept and awaited only at the end, because it completes on an SDK event that
        // the test has yet to raise.
        var shown = presenter.Show(AdsPlacements.DoubleGameReward);
        clock.Advance(2);
        // A reward alone does not decide the result: when a failure follows it, the status is
        // still Error.
        world.IronSource.Reward(AdsPlacements.DoubleGameReward);
        if (closes)
        {
            world.IronSource.Close();
        }
        else
        {
            world.IronSource.Fail("no fill");
        }

        // The showing has already ended after 2 seconds, so this later close must neither change
        // the status nor stretch the time to 7 seconds.
        clock.Advance(5);
        world.IronSource.Close();

        Assert.Equal(new SingleVideoResult(status, TimeSpan.FromSeconds(2)), await shown);
        Assert.Contains("showRewardedVideo DoubleGameReward", world.IronSource.calls);
        // The one handler left belongs to the living presenter; a showing that forgot to
        // unsubscribe would raise the count.
        Assert.Equal(1, world.IronSource.handlers);
    }

    /// <summary>
    /// The rows give two separate reasons for refusal: no video is available, or one is available
    /// but its placement is capped.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public async Task A_mediated_video_that_cannot_be_shown_is_an_error_at_once(bool available, bool capped)
    {
        using var world = new SdkWorld();
        world.IronSource.available = available;
        if (capped)
        {
            world.IronSource.capped.Add(AdsPlacements.DoubleGameReward);
        }

        using var presenter = new IronSourceVideoPresenter(new Callbacks(), new PreparedMarker(), "p", "k");

        Assert.Equal(new SingleVideoResult(SingleVideoStatus.Error, TimeSpan.Zero), await presenter.Show(AdsPlacements.DoubleGameReward));
        Assert.Equal(capped, presenter.IsCapped(AdsPlacements.DoubleGameReward));
        Assert.DoesNotContain("showRewardedVideo DoubleGameReward", world.IronSource.calls);
    }

    [Theory]
    [InlineData(true, SingleVideoStatus.Skipped)]
    [InlineData(false, SingleVideoStatus.Ok)]
    public async Task A_publisher_video_ends_skipped_or_watched_with_the_time_it_took(bool skipped, SingleVideoStatus status)
    {
        using var world = new SdkWorld();
        var video = world.Psk.advertising.GetVideo();
        var callbacks = new Callbacks();
        var clock = new StepClock();
        using var presenter = new PskVideoPresenter(callbacks, clock);
        // Availability must wait for the Loaded event on the next line, which is also the single
        // change counted at the end.
        Assert.False(presenter.IsAvailable());
        video.Loaded();

        var shown = presenter.Show("any placement");
        clock.Advance(10);
        video.Finish(skipped);

        Assert.Equal(new SingleVideoResult(status, TimeSpan.FromSeconds(10)), await shown);
        // The placement given to Show does not appear in the recorded SDK call.
        Assert.Equal(["LoadContent", "ShowContent "], video.calls);
        Assert.Equal(1, callbacks.Changes);
        // The show delegate is detached once the video finishes, so a finished showing leaves
        // nothing attached to the SDK.
        Assert.Null(video.ShowDelegate);
        Assert.False(presenter.IsCapped("any placement"));
    }

    [Fact]
    public async Task A_publisher_video_not_loaded_is_cancelled_at_once_and_a_failed_load_is_told()
    {
        using var world = new SdkWorld();
        var video = world.Psk.advertising.GetVideo();
        var callbacks = new Callbacks();
        var presenter = new PskVideoPresenter(callbacks);

        // A failed load still counts as one change, and showing afterwards gives Canceled, where
        // the mediated presenter gives Error.
        video.LoadFailed();
        var shown = await presenter.Show("any placement");
        presenter.Dispose();

        Assert.Equal(new SingleVideoResult(SingleVideoStatus.Canceled, TimeSpan.Zero), shown);
        Assert.Equal(1, callbacks.Changes);
        Assert.Null(video.LoadDelegate);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, typeof(IronSourceVideoPresenter))]
    [InlineData(RuntimePlatform.IPhonePlayer, typeof(IronSourceVideoPresenter))]
    [InlineData(RuntimePlatform.LinuxPlayer, typeof(CvaVideoPresenterMock))]
    [InlineData(RuntimePlatform.WindowsPlayer, typeof(CvaVideoPresenterMock))]
    public void The_factory_chooses_the_mediation_sdk_on_phones_and_the_mock_elsewhere(RuntimePlatform platform, Type presenter)
    {
        using var world = new SdkWorld();

        // ForPlatform returns a function, and only the second call, with the callbacks, creates
        // the presenter.
        using var made = AdsVideoPresenters.ForPlatform(platform, new PreparedMarker(), "p", "k")(new Callbacks());

        Assert.IsType(presenter, made);
    }

    private sealed class Callbacks : IMetaCallbacks
    {
        public int Changes { get; private set; }

        public void NotifyChanged() => Changes++;
    }

    /// <summary>
    /// GetTimestamp is not overridden and still follows the real clock, so the exact durations hold
    /// only while the presenter measures with GetUtcNow.
    /// </summary>
    private sealed class StepClock : TimeProvider
    {
        private DateTimeOffset _now = new(2030, 1, 1, 0, 0, 0, TimeSpan.Zero);

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => _now;

        public void Advance(double seconds) => _now += TimeSpan.FromSeconds(seconds);
    }
}
