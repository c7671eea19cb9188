/*
 * Checks that the runtime's copy buffer reaches raylib's clipboard while the window is open, and
 * still holds text after the host is disposed.
 */
using Platform.Engine;

namespace Platform.Raylib.Tests;

[Collection(WindowCollection.Name)]
public class ClipboardTests
{
    [WindowFact]
    public void While_the_window_is_open_the_clipboard_is_the_desktops_and_afterwards_the_in_memory_one_again()
    {
        using var session = new WindowSession();
        session.Open();

        session.Runtime.Device.systemCopyBuffer = "player 42";
        // Asks raylib directly, so a buffer kept only in memory would fail.
        Assert.Equal("player 42", Raylib_cs.Raylib.GetClipboardText_());
        Assert.Equal("player 42", session.Runtime.Device.systemCopyBuffer);

        session.Host.Dispose();
        session.Runtime.Device.systemCopyBuffer = "after";
        Assert.Equal("after", session.Runtime.Device.systemCopyBuffer);
    }
}
