/*
 * Covers PskWrapper against the recording SDK that SdkWorld provides: start-up, a missing service,
 * the age gate and player login. The tests first set how the SDK behaves, then call the wrapper
 * and compare its result with what the SDK recorded. Login also writes a first-start mark to
 * PlayerPrefs, stored per player id.
 */
using Platform.Engine;
using Platform.Sdk;
using PSK;

namespace Game.Tests.Services.Publisher;

public sealed class PskWrapperTests
{
    [Fact]
    public void Init_hands_the_service_the_app_the_android_platform_and_the_attribution_key()
    {
        using var world = new SdkWorld();
        var serverData = new ServerDataDelegate();
        var psk = new PskWrapper("1234", "secret", "dev-key", serverData);

        psk.Init();

        // Single fails if Init initialised the service twice or not at all.
        var (service, external) = Assert.Single(world.Psk.service!.initializations);
        Assert.Equal(("1234", "secret", PskPlatform.Android), (service.AppId, service.AppSecret, service.AndroidOptions!.Platform));
        Assert.Equal(("dev-key", null, true), (external.AppsFlyer!.AppsFlyerDevKey, external.AppsFlyer.AppleAppId, external.AppsFlyer.ForwardMetrics));
        // Init itself fills loadedData with an empty payment list; had it stayed null, this line
        // would throw.
        Assert.Empty(serverData.loadedData.Value!.Payments);
        Assert.Equal(world.Psk.service.ServerTime, psk.timeStamp);
    }

    [Fact]
    public void Without_the_service_init_and_login_do_nothing_and_the_time_is_zero()
    {
        using var world = new SdkWorld();
        // Set before the wrapper exists, so neither Init nor Login ever finds a service.
        world.Psk.serviceAvailable = false;
        var psk = new PskWrapper("1234", "secret", "dev-key", new ServerDataDelegate());

        psk.Init();
        psk.Login("player-1", null);

        Assert.Equal(0, psk.timeStamp);
        Assert.Null(psk.userId);
        Assert.Empty(world.Psk.user.userIds);
    }

    /// <summary>
    /// The error alone decides the outcome: Accepted together with an error gives false, while
    /// OverAge without one gives true.
    /// </summary>
    [Theory]
    [InlineData(PskCoppaResult.OverAge, false, true)]
    [InlineData(PskCoppaResult.OutsideRegulation, false, true)]
    [InlineData(PskCoppaResult.Accepted, true, false)]
    public async Task The_age_gate_passes_whatever_it_shows_unless_it_reports_an_error(PskCoppaResult shown, bool error, bool passed)
    {
        using var world = new SdkWorld();
        world.Psk.ageGate.result = shown;
        world.Psk.ageGate.error = error ? new PskError("no") : null;
        // With two completions requested, ShowCoppa must still deliver one result and leave a
        // single setup on record.
        world.Psk.ageGate.completions = 2;
        var psk = new PskWrapper("1234", "secret", "dev-key", new ServerDataDelegate());

        Assert.Equal(passed, await psk.ShowCoppa());
        Assert.Equal([("1234", "secret")], world.Psk.ageGate.setups);
        Assert.Equal(
            ["birthday custom_pskcoppa_birthday.html", "check custom_pskcoppa_check.html", "email custom_pskcoppa_email.html", "restrict custom_pskcoppa_restrict.html"],
            world.Psk.ageGate.Parameters.pages);
    }

    [Fact]
    public async Task With_threaded_callbacks_the_age_gate_resumes_on_the_main_thread()
    {
        using var world = new SdkWorld(threaded: true);
        var psk = new PskWrapper("1234", "secret", "dev-key", new ServerDataDelegate());
        // Nullable, so that null means "not resumed yet" and false means "resumed on the wrong
        // thread".
        bool? resumedOnMain = null;

        // Run is only started here and its task dropped; StepUntil then advances the world until
        // the code after the await has run.
        world.OnMainThread(() => { _ = Run(); }, frames: 0);
        await world.StepUntil(() => resumedOnMain is not null);

        Assert.True(resumedOnMain);

        async Task Run()
        {
            await psk.ShowCoppa();
            resumedOnMain = world.Runtime.IsMainThread;
        }
    }

    [Fact]
    public void The_first_login_of_a_player_marks_the_first_start_once()
    {
        using var world = new SdkWorld();
        var psk = new PskWrapper("1234", "secret", "dev-key", new ServerDataDelegate());

        psk.Login("player-1", "variant");
        // The key is the player id followed by a fixed suffix, so a different player gets a
        // separate mark.
        Assert.Equal(1, PlayerPrefs.GetInt("player-1_psk_isFirstStart"));
        psk.Login("player-1", "variant");

        Assert.Equal(1, PlayerPrefs.GetInt("player-1_psk_isFirstStart"));
        // The second login finds the stored mark and reports no first start, yet it still passes
        // the id to the SDK.
        Assert.False(psk.isFirstStart);
        Assert.Equal(["player-1", "player-1"], world.Psk.user.userIds);
    }

    [Fact]
    public void An_empty_player_id_fails_after_the_sdk_got_it()
    {
        using var world = new SdkWorld();
        var psk = new PskWrapper("1234", "secret", "dev-key", new ServerDataDelegate());

        var error = Assert.Throws<InvalidOperationException>(() => psk.Login("", null));

        Assert.Equal("Wrong call order, should first setUserId", error.Message);
        // The id reaches the SDK before the wrapper's own check throws, so the failed login leaves
        // an empty entry behind.
        Assert.Equal([""], world.Psk.user.userIds);
    }
}
