/*
 * Checks which SDK calls FBWrapper makes on start, on pause and resume, and for spent credits. The
 * world's Facebook object records calls in order; its completesInit flag decides whether Init
 * finishes by itself or waits for CompleteInit, which lets a test hold the SDK in the
 * not-yet-started state.
 */
using Trn.Facebook;

namespace Game.Tests.Services.Social;

public sealed class FBWrapperTests
{
    [Fact]
    public void Pause_and_resume_before_the_sdk_has_started_send_nothing()
    {
        using var world = new SdkWorld();
        world.Facebook.completesInit = false;
        using var facebook = new FBWrapper();
        facebook.Init();

        Pause(world, true);
        Pause(world, false);

        Assert.Equal(["Init"], world.Facebook.calls);
    }

    [Fact]
    public void The_completion_sets_the_tracking_settings_activates_the_app_and_logs_the_start()
    {
        using var world = new SdkWorld();
        world.Facebook.completesInit = false;
        using var facebook = new FBWrapper();
        facebook.Init();

        world.Facebook.CompleteInit();
        // Repeating Init after completion must have no effect: the expected list contains "Init"
        // only once.
        facebook.Init();

        Assert.Equal(
            ["Init", "SetAdvertiserIDCollectionEnabled True", "SetAutoLogAppEventsEnabled False", "SetAdvertiserTrackingEnabled True", "ActivateApp",
                "LogAppEvent fb_sdk_initialize"],
            world.Facebook.calls);
    }

    [Fact]
    public void Pause_and_resume_of_a_started_sdk_log_deactivation_and_activation()
    {
        using var world = new SdkWorld();
        using var facebook = new FBWrapper();
        facebook.Init();
        // Drops the start-up calls, so the comparison below sees only what pause and resume cause.
        world.Facebook.calls.Clear();

        Pause(world, true);
        Pause(world, false);

        Assert.Equal(["LogAppEvent fb_mobile_deactivate_app", "ActivateApp", "LogAppEvent fb_mobile_activate_app"], world.Facebook.calls);
    }

    [Fact]
    public void Credit_spends_log_the_amount_with_exactly_the_currency_and_the_content_type()
    {
        using var world = new SdkWorld();
        using var facebook = new FBWrapper();
        facebook.Init();

        facebook.LogCreditSpends(2.5f, "gems", "shop");

        // Start-up has already logged an event, so the spend is read from the end of the list.
        var spent = world.Facebook.appEvents[^1];
        Assert.Equal(("fb_mobile_spent_credits", 2.5f), (spent.name, spent.valueToSum));
        // Dictionaries are compared by content, so an additional parameter fails as surely as a
        // missing one.
        Assert.Equal(new Dictionary<string, object> { ["fb_currency"] = "gems", ["fb_content_type"] = "shop" }, spent.parameters);
    }

    private static void Pause(SdkWorld world, bool paused)
    {
        world.Runtime.Application.SetPause(paused);
        // A frame follows each change, so pause and resume don't fall into the same frame.
        world.Step();
    }
}
