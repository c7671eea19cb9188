/*
 * Exercises GameplayNavigator, which opens dialogs on the root view model and freezes battle time
 * while they are up. The navigator gets factories that record each dialog in _made, in opening
 * order, so tests can close one by hand and look at its disposal. Calls go through the runtime's
 * main thread, and frames are stepped where the navigator has to finish work before the asserts.
 * Engine log messages are gathered in _log, where a failure inside the navigator shows up.
 */
using System.Reactive;
using Game.Tests.Fixtures;
using Game.Tests.Ui.Root;
using Platform.Engine;
using Trn.Game.Cheats;
using Trn.Game.Simulation;
using Trn.Game.View;
using Trn.Ost.UI.Root;

namespace Game.Tests.BattleView;

public sealed class GameplayNavigatorTests : IDisposable
{
    private readonly BattleFixture _battle = new();
    private readonly RootViewModel _root = new(3000);
    private readonly List<string> _log = new();
    private readonly List<TestDialog> _made = new();
    private readonly EngineClock _clock;
    private readonly GameplayNavigator _navigator;

    public GameplayNavigatorTests()
    {
        _clock = _battle.MakeClock();
        _battle.Runtime.Application.LogMessageReceived += (condition, _, _) => _log.Add(condition);
        // Throws when invoked, not here, so the failure arises inside ShowCheats; the test later
        // looks for this message in the log.
        CheatsWindowFactory cheats = () => throw new NotImplementedException(GameplayScopeConfigurator.CheatsNotSupported);
        _navigator = new GameplayNavigator(_root, new TimeManipulator(_clock), () => Make("settings"), () => Make("factions"), cheats);
    }

    public void Dispose()
    {
        // The navigator goes first, while the root and the runtime it works with still exist.
        _navigator.Dispose();
        _root.Dispose();
        _battle.Dispose();
    }

    private TestDialog Make(string name)
    {
        _made.Add(new TestDialog(DialogsStack.gameplaySettings, name));
        return _made[^1];
    }

    /// <summary>
    /// MainThreadCall.Run wants a function with a result, so the action is wrapped to return a
    /// dummy 0.
    /// </summary>
    private void Run(Action call) => MainThreadCall.Run(_battle.Runtime, () => { call(); return 0; });

    private void Close(TestDialog dialog)
    {
        // Closing takes two signals, the close command and then the closed notification; the frame
        // after them lets the navigator react before the caller asserts.
        dialog.close.Execute();
        dialog.closed.OnNext(Unit.Default);
        _battle.Frame();
    }

    [Fact]
    public void Time_stays_frozen_until_the_last_of_two_windows_has_closed_and_each_window_is_disposed()
    {
        Run(() => _navigator.ShowFactionRelations(CancellationToken.None));
        Run(() => _navigator.ShowSettings(CancellationToken.None));
        Assert.Equal((true, 0f), (_clock.paused, _battle.Runtime.Time.timeScale));
        var (factions, settings) = (_made[0], _made[1]);

        // The window opened last closes first. The factions window still holds its own freeze, so
        // the clock must stay paused although one dialog is gone.
        Close(settings);
        Assert.True(_clock.paused);
        Assert.True(settings.disposed);

        Close(factions);
        Assert.Equal((false, 1f, true), (_clock.paused, _battle.Runtime.Time.timeScale, factions.disposed));
        Assert.Empty(_root.GetActiveDialogs());
        Assert.Empty(_log);
    }

    [Fact]
    public void The_hud_buttons_open_the_settings_and_faction_windows_over_frozen_time()
    {
        _battle.Contexts.view.navigator = _navigator;
        var settings = new SceneObject("settings").AddComponent<HudSettingsView>();
        var factions = new SceneObject("factions").AddComponent<FactionTipsView>();
        // Building the array also creates each button and assigns it to its view, so both fields
        // are set before Activate runs.
        foreach (var (view, button) in new (LinkedView, Button)[] { (settings, settings._showSettingsButton = settings.sceneObject.AddComponent<Button>()), (factions, factions._showSettingsButton = factions.sceneObject.AddComponent<Button>()) })
        {
            view.contexts = _battle.Contexts;
            view.Activate();
            Run(button.onClick.Invoke);
        }

        Assert.Equal(["settings", "factions"], _made.Select(dialog => dialog.ToString()));
        Assert.True(_clock.paused);
        // After Deactivate a click must no longer reach the navigator, hence the count stays at
        // two.
        settings.Deactivate();
        Run(settings._showSettingsButton!.onClick.Invoke);
        Assert.Equal(2, _made.Count);
    }

    [Fact]
    public void A_refusing_cheats_factory_leaves_time_running_shows_nothing_and_logs_its_failure()
    {
        Run(() => _navigator.ShowCheats(CancellationToken.None));
        _battle.Frame();

        Assert.False(_clock.paused);
        Assert.Empty(_root.GetActiveDialogs());
        Assert.Contains(_log, line => line.Contains(GameplayScopeConfigurator.CheatsNotSupported, StringComparison.Ordinal));
    }

    [Fact]
    public void Disposing_the_navigator_closes_its_windows_and_releases_their_freezes()
    {
        Run(() => _navigator.ShowSettings(CancellationToken.None));

        // Teardown disposes the navigator again, so Dispose has to bear a second call.
        _navigator.Dispose();
        _battle.Frame();

        Assert.Empty(_root.GetActiveDialogs());
        Assert.True(_made[0].disposed);
        Assert.False(_clock.paused);
    }
}
