/*
 * Boots RootMain inside a BootWorld and checks what the start leaves behind: frame rate, scope
 * values, number format, log, exit code and the order of its first steps. The world's Startup
 * records the service calls and can be told to fail, and stepping the world moves the boot on.
 * Some tests change state that outlives them, such as the culture, the static network link and the
 * plugin registration, so each of these is put back afterwards.
 */
using System.Globalization;
using Game.Tests.Fixtures;
using Game.Tests.Sound;
using Orn.DI;
using System.Reflection;
using Orn.Localization;
using Orn.Platform;
using Platform.Android;
using Platform.Engine;
using Trn.Kap.Meta;
using Trn.Ost;
using Trn.Ost.UI.Root;

namespace Game.Tests.Boot;

[Collection(SoundCollection.Name)]
public sealed class RootMainTests : IDisposable
{
    private readonly BootWorld world = new();
    /// <summary>
    /// Read while the instance is built, before a test body can change the culture, so Dispose
    /// restores the value from before the test.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        world.Dispose();
    }

    [Fact]
    public void The_boot_aims_at_90_frames_whatever_the_scene_says_then_at_the_fps_setting_and_puts_the_root_values_into_the_scope()
    {
        // The setting (45), the scene's value (30) and the expected start rate (90) all differ, so
        // each assertion tells which source won.
        PlayerPrefs.SetInt("fps", 45);
        world.Main.defaultFrameRate = 30;
        var rateWhenTheProcessorIsMade = 0;
        IScope? scope = null;

        world.Boot(over: c =>
        {
            // This factory runs when the dialog factory is first resolved, so it captures the
            // frame rate of that moment, before the fps setting takes over.
            c.Register<IRootDialogFactory>(s =>
            {
                rateWhenTheProcessorIsMade = Application.targetFrameRate;
                return new RootDialogFactory(s.Resolve<ILocalization>());
            }).ReuseScope();
            // Serves as a hook: the scope passed in is kept so the test can resolve the root
            // values from it after the boot.
            c.Register<IMetaFactoryAsync>(s =>
            {
                scope = s;
                return world.Startup;
            }).ReuseScope();
        });

        Assert.Equal(90, rateWhenTheProcessorIsMade);
        Assert.Equal(45, Application.targetFrameRate);
        var root = scope!;
        Assert.Equal(3000, root.Resolve<int>("DialogCloseTimeout"));
        Assert.Same(world.Main.rootView, root.Resolve<RootView>("RootView"));
        // The key "RootView" is used twice; the requested type decides between the view and its
        // scene object.
        Assert.Same(world.Main.rootView!.sceneObject, root.Resolve<SceneObject>("RootView"));
        Assert.Same(world.Main.canvas, root.Resolve<Canvas>("UICanvas"));
    }

    [Fact]
    public async Task Numbers_format_with_a_point_on_the_main_thread_under_a_comma_decimal_culture()
    {
        // Under this culture 1.5 would print as "1,5", so the expected point can come only from
        // the boot.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        world.Boot();

        // The yield moves the formatting into a continuation, which checks that the culture also
        // holds for work resumed later. The step below lets that continuation run; awaiting the
        // task without it could hang.
        var later = MainThreadCall.Run(world.Runtime, async () =>
        {
            await Task.Yield();
            return 1.5.ToString();
        });
        world.Step();

        Assert.Equal("1.5", 1.5.ToString());
        Assert.Equal("1.5", await later);
    }

    [Fact]
    public void A_failing_boot_is_written_to_the_engine_log_as_an_error_loads_no_meta_and_quits_with_a_failures_exit_code()
    {
        world.Startup.ConsentFailure = new InvalidOperationException("no consent service");
        // The age gate is answered in advance so that the boot gets as far as the consent check,
        // which throws.
        world.Startup.AgeGate.SetResult(true);

        world.Boot();
        world.Step(3);

        var logged = Assert.Single(world.Log);
        Assert.StartsWith("Error: The boot failed:", logged);
        Assert.Contains("no consent service", logged);
        Assert.DoesNotContain("load meta", world.Startup.Calls);
        Assert.True(world.Runtime.Application.QuitRequested);
        Assert.Equal(RootMain.BootFailedExitCode, world.Runtime.Application.exitCode);
    }

    [Fact]
    public void Without_the_start_up_properties_the_entry_object_boots_nothing_says_why_and_quits_with_a_failures_exit_code()
    {
        // Enables the entry object directly instead of calling world.Boot, so no start-up
        // properties are supplied.
        world.Main.enabled = true;

        world.Step(3);

        var logged = Assert.Single(world.Log);
        Assert.StartsWith("Error: The boot failed:", logged);
        Assert.Contains(RuntimeGameProperties.DeviceEmbeddedResource, logged);
        // The rate still has the value -1, so the boot stopped before setting its 90 frames.
        Assert.Equal(-1, Application.targetFrameRate);
        Assert.Equal(RootMain.BootFailedExitCode, world.Runtime.Application.exitCode);
    }

    [Fact]
    public void The_boot_starts_the_connection_link_before_the_start_up_so_the_platform_reports_before_any_request()
    {
        var reported = new List<string>();
        // The link is kept in a private static field and survives from test to test. It is cleared
        // by reflection so that this boot has to create one through the plugin registered below.
        var networkingObj = typeof(Networking).GetField("_networkingObj", BindingFlags.NonPublic | BindingFlags.Static)!;
        var link = networkingObj.GetValue(null);
        networkingObj.SetValue(null, null);
        AndroidPlugin.Register(AndroidPlugin.NetworkingClass, args =>
        {
            var reporter = new DesktopNetworking((AndroidJavaProxy)args[0]!);
            // An empty call list at this moment is the proof of order: no start-up service has
            // been called yet.
            reported.Add(world.Startup.Calls.Count == 0 ? "linked before the start-up" : "linked late");
            return reporter;
        });
        try
        {
            world.Boot();
        }
        finally
        {
            AndroidPlugin.Register(AndroidPlugin.NetworkingClass, args => new DesktopNetworking((AndroidJavaProxy)args[0]!));
            // Keeps the link this boot created, or puts the former one back if the boot failed
            // before creating any, so later tests do not find the field null. The line above
            // replaces the recording registration with a plain one.
            networkingObj.SetValue(null, networkingObj.GetValue(null) ?? link);
        }

        Assert.Equal(["linked before the start-up"], reported);
    }
}
