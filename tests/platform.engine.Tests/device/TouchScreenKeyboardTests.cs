/*
 * Checks how the touch keyboard behaves with no system keyboard and with a scripted one assigned
 * to the runtime's device. The game side opens and hides keyboards through TouchScreenKeyboard,
 * while the test plays the user through Type, PressDone and PressCancel.
 */
using Platform.Engine;

namespace Platform.Engine.Tests.Device;

public class TouchScreenKeyboardTests
{
    [Fact]
    public void Without_a_system_keyboard_opening_one_fails()
    {
        using var test = new TestRuntime();

        Assert.False(TouchScreenKeyboard.isSupported);
        Assert.Throws<InvalidOperationException>(() => TouchScreenKeyboard.Open("x"));
    }

    [Fact]
    public void The_scripted_keyboard_shows_what_is_opened_takes_typing_within_the_limit_and_finishes_with_done()
    {
        using var test = new TestRuntime();
        var device = new ScriptedTouchScreenKeyboard();
        test.Runtime.Device.touchScreenKeyboard = device;

        var keyboard = TouchScreenKeyboard.Open("ab", TouchScreenKeyboardType.EmailAddress, characterLimit: 4);
        // The limit of 4 counts the opening text too: "ab" leaves room for two characters, so
        // "cdef" adds only "cd".
        device.Type("cdef");

        Assert.True(TouchScreenKeyboard.isSupported);
        Assert.True(TouchScreenKeyboard.visible);
        Assert.Same(keyboard, device.current);
        Assert.Equal(("abcd", TouchScreenKeyboardStatus.Visible), (keyboard.text, keyboard.status));
        device.PressDone();
        Assert.Equal((false, TouchScreenKeyboardStatus.Done), (keyboard.active, keyboard.status));
        Assert.False(TouchScreenKeyboard.visible);
        // Typing needs an open keyboard, and Done has just closed it.
        Assert.Throws<InvalidOperationException>(() => device.Type("g"));
    }

    [Fact]
    public void A_keyboard_the_game_hides_lost_focus_and_a_dismissed_one_is_canceled()
    {
        using var test = new TestRuntime();
        var device = new ScriptedTouchScreenKeyboard();
        test.Runtime.Device.touchScreenKeyboard = device;

        var hidden = TouchScreenKeyboard.Open("");
        // Hiding has to come before the second Open, so that LostFocus results from the game's own
        // call and PressCancel then meets only the second keyboard.
        hidden.active = false;
        var dismissed = TouchScreenKeyboard.Open("");
        device.PressCancel();

        Assert.Equal(TouchScreenKeyboardStatus.LostFocus, hidden.status);
        Assert.Equal(TouchScreenKeyboardStatus.Canceled, dismissed.status);
        // The device's list keeps closed keyboards, so both are still counted.
        Assert.Equal(2, device.opened.Count);
    }
}
