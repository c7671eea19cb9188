/*
 * Exercises ZorvaSupport, which wraps the SDK's support widget. Its constructor sends the
 * localized texts, and Show opens the widget and returns an observable that ends when the widget
 * closes or fails. The tests play the widget by calling the onZorvaSupport callbacks by hand, and
 * step the world's time to drive the ticket check that Init starts. KeyTexts turns each text into
 * its bracketed key, so expectations don't depend on a translation.
 */
using System.Reactive;
using Orn.Localization;
using Trn.PSK;

namespace Game.Tests.Services.Publisher;

public sealed class ZorvaSupportTests
{
    [Fact]
    public void The_widget_gets_its_texts_in_order_at_construction()
    {
        using var world = new SdkWorld();

        using var support = new ZorvaSupport(new KeyTexts());

        // The whole call list is compared, so an extra, missing or reordered call during
        // construction fails.
        Assert.Equal(
            ["setErrorMessage [LID_ZORVASUPPORT_ERROR_MESSAGE]", "setErrorTitle [LID_ZORVASUPPORT_ERROR_TITLE]", "setErrorButton [LID_ZORVASUPPORT_ERROR_BUTTON_TEXT]",
                "setRequestRationalDialogParams [LID_ZORVASUPPORT_RATIONALDIALOG_HEADER] [LID_ZORVASUPPORT_RATIONALDIALOG_TEXT]",
                "setRequestSettingsDialogParams [LID_ZORVASUPPORT_SETTINGDIALOG_HEADER] [LID_ZORVASUPPORT_SETTINGDIALOG_TEXT] [LID_ZORVASUPPORT_SETTINGDIALOG_MESSAGE]"],
            world.Psk.support.calls);
    }

    [Fact]
    public void Opening_resets_new_tickets_and_a_second_open_fails_until_the_widget_closes()
    {
        using var world = new SdkWorld();
        using var support = new ZorvaSupport(new KeyTexts());
        support.onZorvaSupportNewTickets();
        Assert.True(support.newTickets.Value);
        var closed = new List<string>();

        using var shown = support.Show().Subscribe(_ => closed.Add("value"), () => closed.Add("completed"));

        Assert.False(support.newTickets.Value);
        Assert.Equal("ZorvaSupport dialog is already opened.", Assert.Throws<ZorvaSupportException>(support.Show).Message);
        support.onZorvaSupportDialogClosed();
        Assert.Equal(["value", "completed"], closed);
        // The last two calls skip the constructor's texts and show that closing the widget checks
        // tickets at once, even without Init.
        Assert.Equal(["show  ", "checkTickets"], world.Psk.support.calls[^2..]);
        // Not throwing is the check here: closing must have cleared the state that made the second
        // Show fail.
        support.Show().Subscribe(_ => { }, _ => { });
    }

    [Fact]
    public void A_widget_error_fails_the_open_widget_and_changes_nothing_when_none_is_open()
    {
        using var world = new SdkWorld();
        using var support = new ZorvaSupport(new KeyTexts());
        // No widget is open, so this error must leave no trace; the Show below starts normally and
        // later receives only "network".
        support.onZorvaSupportError("ignored");
        Exception? failure = null;

        using var shown = support.Show().Subscribe(_ => { }, error => failure = error);
        support.onZorvaSupportError("network");

        Assert.Equal("network", Assert.IsType<ZorvaSupportException>(failure).Message);
        // An error frees the widget just as closing does, so it can be shown again.
        support.Show().Subscribe(_ => { }, _ => { });
    }

    [Fact]
    public void A_repeated_ticket_error_reaches_subscribers_once()
    {
        using var world = new SdkWorld();
        using var support = new ZorvaSupport(new KeyTexts());
        var errors = new List<string>();
        using var subscription = support.ticketsError.Subscribe(errors.Add);

        support.onZorvaSupportTicketsError("offline");
        // An error equal to the previous one is dropped: offline, offline, denied arrives as
        // offline, denied.
        support.onZorvaSupportTicketsError("offline");
        support.onZorvaSupportTicketsError("denied");

        Assert.Equal(["offline", "denied"], errors);
    }

    [Fact]
    public void Tickets_are_checked_each_minute_from_a_minute_after_init_while_the_widget_is_closed()
    {
        using var world = new SdkWorld();
        using var support = new ZorvaSupport(new KeyTexts());
        var calls = world.Psk.support.calls;
        support.Init();

        // 59 steps of one second stay short of the first minute; two more make 61 seconds and
        // bring exactly one check.
        world.Step(59, 1f);
        Assert.DoesNotContain("checkTickets", calls);
        world.Step(2, 1f);
        Assert.Single(calls, call => call == "checkTickets");
        using var shown = support.Show().Subscribe(_ => { });
        // A full minute passes with the widget open, and the timer must add nothing.
        world.Step(60, 1f);
        Assert.Single(calls, call => call == "checkTickets");
        support.onZorvaSupportDialogClosed();
        world.Step(60, 1f);

        // The three checks are the one after the first minute, the one made on closing, and the
        // one from the minute after closing.
        Assert.Equal(3, calls.Count(call => call == "checkTickets"));
    }

    private sealed class KeyTexts : ILocalization
    {
        /// <summary>
        /// Throws so that a test fails plainly if the code starts to depend on the locale.
        /// </summary>
        public Locale locale => throw new NotSupportedException();

        public event Action? stringsChanged
        {
            // Handlers are dropped, because these texts never change.
            add { }
            remove { }
        }

        public bool TryGetString(LocalizedStringId id, out string value)
        {
            value = GetString(id);
            return true;
        }

        public bool Contains(LocalizedStringId id) => true;

        public string GetString(LocalizedStringId id) => "[" + id.id + "]" + id.context;
    }
}
