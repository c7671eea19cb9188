/*
 * Drives a whole battle from its settings window: a click on a template button goes through the
 * window's model to the result of the play task or to the engine's frame rate. OpenSettings does
 * the shared set-up in a fixed order: load the scenes, build the root view, open the scope, start
 * the play, press Escape. Engine frames pass only when a test steps them, so waiting means
 * stepping in a loop with a limit.
 */
using Game.Tests.Fixtures;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Game.Simulation;
using Trn.Ost.UI.Root;

namespace Game.Tests.Battle.Host;

/// <summary>A battle with the real root model, its view from the shipped templates and the back-button handler.</summary>
public sealed class BattleSettingsWindowTests : IDisposable
{
    private const float Frame = 1f / 30f;

    private readonly BattleScenes _scenes = new(ContentRuntime.ShippedContent);
    private readonly BattleServices _services = new(new BattleDesign());
    private readonly RootViewModel _root = new(3000);
    private readonly List<IDisposable> _owned = new();
    private SceneObject? _rootView;

    /// <summary>
    /// Static, so the component types are registered once, before the first instance's fields
    /// create any scenes.
    /// </summary>
    static BattleSettingsWindowTests() => TemplateComponentTypes.RegisterAll(typeof(TypedBinder).Assembly);

    public void Dispose()
    {
        // The scope and the subscriptions go first, while the root model and the engine they work
        // on still exist.
        _owned.ForEach(static d => d.Dispose());
        _root.Dispose();
        _scenes.Dispose();
    }

    private Runtime Runtime => _scenes.Runtime;

    // Starts the battle, opens the settings window with Escape and returns the play and the window's view.
    private async Task<(Task<GameplayResult> play, Transform window)> OpenSettings()
    {
        Task<IGameplayScene>? load = null;
        // The load is not awaited here, because it waits for frames and those come from the
        // StepUntil below.
        Runtime.Dispatch(() => load = new GameplaySceneManager(BattleScenes.NextFrame).LoadSceneAsync(_services.Parameters()));
        StepUntil(() => load is { IsCompleted: true });
        var binder = new TypedBinder
        {
            localization = new Localization(new Locale("en", string.Empty, string.Empty), new ResourcesLocalizationSource("LocaleMap")),
        };
        _rootView = binder.CreateChild(_root, null, _ => "ui/Root").sceneObject;
        // The exit factory throws, so an Escape press that asked to leave the application instead
        // of opening the settings would fail the test.
        _owned.Add(new BackButtonHandler(_root, () => throw new InvalidOperationException("No exit confirmation in a battle")));
        // The start-up composition applies the device frame rate to the engine.
        _owned.Add(_services.Settings.fps.Subscribe(rate => Runtime.Application.targetFrameRate = rate));
        var scope = new GameplayScopeBuilder(_root, _root, null!, _services.Reference, _services, null!, _services.Prefs, _services.Settings,
            (_, closed) => System.Reactive.Disposables.Disposable.Create(closed!)).OpenScope((await load!).objects, _services.Parameters());
        _owned.Add(scope);
        Task<GameplayResult>? play = null;
        Runtime.Dispatch(() => play = scope.gameplay.Play());
        Step(2);

        // The key goes down and up between two frames, so the press has to be noticed although the
        // key is no longer held when the next frame runs.
        Runtime.Input.SetKey(KeyCode.Escape, true);
        Runtime.Input.SetKey(KeyCode.Escape, false);
        Step(2);

        var window = _rootView.transform.Find("ForegroundDialogs")!.GetChild(0);
        Assert.IsType<SettingsWindowViewModel>(Assert.Single(_root.GetActiveDialogs()));
        Assert.Equal(DialogsStack.gameplaySettings, _root.GetActiveDialogs().Single().dialogsStack);
        return (play!, window);
    }

    /// <summary>
    /// Closing the window only resumes the battle, so that row waits until the battle is won. A
    /// restart leaves the battle too, which is why its row expects both flags.
    /// </summary>
    [Theory]
    [InlineData("Panel/Exit", false, true, false)]
    [InlineData("Panel/Restart", true, true, false)]
    [InlineData("Panel/Close", false, false, true)]
    public async Task A_click_through_the_template_ends_the_battle_or_closes_the_window(string button, bool restarted, bool escaped, bool win)
    {
        var (play, window) = await OpenSettings();
        // Read while the window is still open, because the click lets time run again; 0 means that
        // the battle stood still behind the window.
        var frozen = Runtime.Time.timeScale;

        Click(window, button);
        StepUntil(() => play.IsCompleted);

        Assert.Equal(0f, frozen);
        var result = await play;
        Assert.Equal((restarted, escaped), (result.restarted, result.escaped));
        if (!restarted)
        {
            Assert.Equal(win, result.win);
        }
    }

    [Fact]
    public async Task The_frame_rate_switch_changes_the_engine_rate_at_once_and_holds_after_the_battle()
    {
        // 30 is the low rate, so the switch starts on. The click must write 60 to the setting, and
        // the subscription made in OpenSettings passes it on to the engine.
        _services.Settings.fps.Value = 30;
        var (play, window) = await OpenSettings();
        var settings = (SettingsWindowViewModel)_root.GetActiveDialogs().Single();
        Assert.True(settings.fpsToggle.enable.Value);

        Click(window, "Panel/Fps/Switch/Track");

        Assert.Equal(60, Runtime.Application.targetFrameRate);
        Click(window, "Panel/Exit");
        StepUntil(() => play.IsCompleted);
        Assert.Equal(60, _services.Settings.fps.Value);
        // The end of the battle must not bring back the 30 that was in force when it started.
        Assert.Equal(60, Runtime.Application.targetFrameRate);
    }

    /// <summary>
    /// Calls the button's handlers directly, without a pointer or a hit test; a path missing from
    /// the template fails with its name.
    /// </summary>
    private static void Click(Transform window, string path) =>
        (window.Find(path) ?? throw new InvalidOperationException("No " + path)).sceneObject.GetComponent<Button>()!.onClick.Invoke();

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(Frame);
        }
    }

    /// <summary>
    /// 3000 frames of 1/30 s make 100 seconds of game time. The short sleep gives work on other
    /// threads time to finish, and the last check turns a reached limit into a failed test.
    /// </summary>
    private void StepUntil(Func<bool> condition, int maxFrames = 3000)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            Runtime.Step(Frame);
            Thread.Sleep(1);
        }

        Assert.True(condition(), "not done in time");
    }
}
