/*
 * Drives a BackButtonHandler with simulated Escape taps and counts how often its exit callback
 * runs. The handler is built over the fixture's root model, so an open dialog can take a press
 * before the exit does. Press sets a tap and then steps frames, and the assertions read the counts
 * afterwards.
 */
using Platform.Engine;
using Trn.Ost.UI.Root;

namespace Game.Tests.Ui.Root;

public sealed class BackButtonHandlerTests : IDisposable
{
    private readonly RootFixture _f = new();
    private readonly BackButtonHandler _handler;
    private int _exits;

    public BackButtonHandlerTests() => _handler = _f.OnMainThread(() => new BackButtonHandler(_f.Root, () => _exits++));

    public void Dispose()
    {
        _handler.Dispose();
        _f.Dispose();
    }

    /// <summary>A tap of Escape during the next frame.</summary>
    private void Press(int framesAfter = 1)
    {
        _f.Runtime.Input.SetKey(KeyCode.Escape, true);
        _f.Runtime.Input.SetKey(KeyCode.Escape, false);
        _f.Step(framesAfter);
    }

    [Fact]
    public void With_nothing_to_take_it_each_press_runs_the_exit_confirmation_once_and_consecutive_frames_count_once()
    {
        Press(3);
        Assert.Equal(1, _exits);
        Press(3);
        Assert.Equal(2, _exits);

        // The first tap gets one frame only, so the second falls in the very next frame; together
        // they add one exit, from 2 to 3.
        Press();
        Press(3);
        Assert.Equal(3, _exits);
    }

    [Fact]
    public void An_empty_dialog_on_top_is_closed_instead_of_the_exit()
    {
        var dialog = new EmptyDialogViewModel(DialogsStack.common, true, "InfoDialog");
        var closes = 0;
        dialog.close.Subscribe(_ => closes++);
        _f.Show(dialog);

        Press(2);

        Assert.Equal((1, 0), (closes, _exits));
    }

    [Fact]
    public void Presses_while_disabled_are_ignored_and_not_remembered()
    {
        var first = _handler.DisableBackButton();
        var second = _handler.DisableBackButton();
        Press(2);
        // Two disables are held, so releasing one must leave the button off; it comes back only
        // after the second.
        first.Dispose();
        Press(2);
        Assert.False(_handler.enabled);
        second.Dispose();
        _f.Step(2);

        Assert.True(_handler.enabled);
        Assert.Equal(0, _exits);
        Press(2);
        Assert.Equal(1, _exits);
    }
}
