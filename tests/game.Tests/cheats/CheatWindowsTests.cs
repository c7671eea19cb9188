/*
 * Covers the cheats window, the provider that shows it and the options dialog. The provider gets a
 * root model that records blur flags and a factory that remembers each window it makes, so a test
 * can follow a window from showing to disposal. Showing runs on the runtime's main thread, and
 * later work of the provider needs a frame, so tests call Step before they look at the outcome.
 * Failures that nobody awaits are read from the application log.
 */
using System.Reactive;
using Game.Tests.Fixtures;
using Trn.Cheats.Mvvm;
using Trn.Game.Cheats;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Game.Tests.Cheats;

public sealed class CheatWindowsTests : IDisposable
{
    private readonly CheatFixture _fixture = new();
    private readonly CheatScopes _scopes;
    private readonly RecordingRoot _root = new();
    private readonly List<string> _log = new();
    /// <summary>
    /// The provider does not hand out its windows, so tests reach them through this list, filled by
    /// MakeWindow.
    /// </summary>
    private readonly List<CheatsWindow> _made = new();

    public CheatWindowsTests()
    {
        _scopes = new CheatScopes(_fixture.Items);
        // Subscribed in the constructor so that messages logged at any point of a test are kept.
        _fixture.Runtime.Application.LogMessageReceived += (condition, _, _) => _log.Add(condition);
    }

    public void Dispose()
    {
        // The root goes first, while the scopes and the runtime its dialogs depend on still exist.
        _root.Dispose();
        _scopes.Dispose();
        _fixture.Dispose();
    }

    private CheatsWindow MakeWindow()
    {
        var window = new CheatsWindow(_scopes.Tree, _scopes.Mvvm.treeViewModelFactory, "CheatsWindow");
        _made.Add(window);
        return window;
    }

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _fixture.Runtime.Step(0.1f);
        }
    }

    [Fact]
    public void A_window_sorts_in_the_cheats_stack_keeps_its_template_and_owns_its_browser()
    {
        var window = MakeWindow();
        // Taken before the disposal, to check afterwards that the window disposed its browser
        // along with itself.
        var browser = (CheatTreeViewModel)window.tree;

        window.Dispose();

        Assert.Equal((DialogsStack.cheats, "CheatsWindow"), (window.dialogsStack, window.templatePath));
        Assert.True(browser.IsDisposed);
        // The command is disposed as well, so a late click on a closed window throws instead of
        // closing it twice.
        Assert.Throws<ObjectDisposedException>(() => window.close.Execute());
    }

    [Fact]
    public void The_provider_shows_an_unblurred_window_and_disposes_it_once_it_has_closed()
    {
        using var provider = new CheatsWindowProvider(_root, MakeWindow);

        // ShowCheats is called on the main thread and returns nothing to wait for; the 0 only
        // gives the helper a result.
        MainThreadCall.Run(_fixture.Runtime, () => { provider.ShowCheats(CancellationToken.None); return 0; });
        var window = Assert.Single(_made);
        Assert.Equal([window], _root.GetActiveDialogs());
        Assert.Equal([false], _root.Blurred);

        // Closing has two parts: the command asks for it, and closed tells that it is over. No
        // view exists here, so the test sends the second signal itself. The provider then removes
        // and disposes the window in the next frame.
        window.close.Execute();
        window.closed.OnNext(Unit.Default);
        Step();

        Assert.Empty(_root.GetActiveDialogs());
        Assert.True(window.IsDisposed);
    }

    [Fact]
    public void Disposing_the_provider_takes_away_and_disposes_the_windows_still_open()
    {
        // Held without using, because the disposal is the act under test. Two windows are open, so
        // cleaning up only the latest would fail.
        var provider = new CheatsWindowProvider(_root, MakeWindow);
        MainThreadCall.Run(_fixture.Runtime, () => { provider.ShowCheats(CancellationToken.None); provider.ShowCheats(CancellationToken.None); return 0; });

        provider.Dispose();
        Step();

        Assert.Empty(_root.GetActiveDialogs());
        Assert.All(_made, window => Assert.True(window.IsDisposed));
        // Ending the open dialogs this way must not be logged as a failure.
        Assert.Empty(_log);
    }

    [Fact]
    public void A_failing_factory_is_reported_as_an_unhandled_failure()
    {
        using var provider = new CheatsWindowProvider(_root, () => throw new NotImplementedException("Cheats are not supported in release build!"));

        // The factory's exception does not come out of ShowCheats, so this call returns normally
        // and the log is the place to see the error.
        MainThreadCall.Run(_fixture.Runtime, () => { provider.ShowCheats(CancellationToken.None); return 0; });
        Step();

        Assert.Contains(_log, line => line.Contains("Cheats are not supported in release build!", StringComparison.Ordinal));
    }

    [Fact]
    public void Picking_the_third_of_three_options_records_its_position_and_closes_the_dialog()
    {
        using var dialog = new CheatOptionsDialogViewModel("Difficulty", ["easy", "normal", "hard"]);
        var closes = 0;
        dialog.close.Subscribe(_ => closes++);
        // The index is 0 before anything is picked, so 0 by itself does not tell whether the first
        // option was chosen.
        Assert.Equal((0, DialogsStack.common), (dialog.selectedIndex, dialog.dialogsStack));

        dialog.options[2].select.Execute();

        Assert.Equal(["easy", "normal", "hard"], dialog.options.Select(option => option.name));
        // Positions count from zero, so the third option gives 2, and one pick closes the dialog
        // once.
        Assert.Equal((2, 1), (dialog.selectedIndex, closes));
    }

    /// <summary>A root model that records the blur flag of every dialog it is asked to show.</summary>
    private sealed class RecordingRoot() : RootViewModel(3000)
    {
        public List<bool> Blurred { get; } = new();

        public override Task ShowDialog(IRootDialogViewModel dialog, bool isBackgroundBlurred, CancellationToken cancellationToken)
        {
            // Noted before the base call, so the flag is kept even when showing fails. Entries
            // stay after a dialog closes.
            Blurred.Add(isBackgroundBlurred);
            return base.ShowDialog(dialog, isBackgroundBlurred, cancellationToken);
        }
    }
}
