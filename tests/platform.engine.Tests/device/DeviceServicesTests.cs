/*
 * Checks the device services reached through static calls: opening web addresses, the clipboard,
 * the on-screen keyboard flags and the safe area. The static calls act on the test's runtime, so
 * its device and screen are set up or read directly. RecordingOpener takes the browser's place,
 * noting each address it is handed and returning a chosen result.
 */
using Platform.Engine;

namespace Platform.Engine.Tests.Device;

public class DeviceServicesTests
{
    private sealed class RecordingOpener : IUrlOpener
    {
        public readonly List<string> Opened = new();

        public bool Starts { get; init; } = true;

        public bool Open(Uri address)
        {
            Opened.Add(address.AbsoluteUri);
            return Starts;
        }
    }

    [Theory]
    [InlineData("https://example.com/support?id=7", true)]
    [InlineData("http://example.com/", true)]
    [InlineData("HTTPS://EXAMPLE.COM/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=game", false)]
    [InlineData("/relative/page", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    public void Only_absolute_http_and_https_addresses_are_opened(string url, bool opened)
    {
        using var test = new TestRuntime();
        var opener = new RecordingOpener();
        test.Runtime.Device.urlOpener = opener;

        Assert.Equal(opened, Application.OpenURL(url));

        // A refused address must not reach the opener at all, and the warning quotes it exactly as
        // passed in, even when empty.
        Assert.Equal(opened ? 1 : 0, opener.Opened.Count);
        Assert.Equal(!opened, test.Log.Contains($"Warning: Refused to open \"{url}\": only http and https addresses are opened"));
    }

    [Fact]
    public void An_address_is_not_reported_opened_when_no_browser_started()
    {
        using var test = new TestRuntime();
        test.Runtime.Device.urlOpener = new RecordingOpener { Starts = false };

        // The address passes the scheme check here, so the false can only come from the opener's
        // own result.
        Assert.False(Application.OpenURL("https://example.com/"));
    }

    [Fact]
    public void The_clipboard_keeps_text_the_keyboard_is_not_on_screen_and_the_safe_area_is_the_whole_window()
    {
        using var test = new TestRuntime();
        Clipboard.systemCopyBuffer = "player 42";
        test.Runtime.Screen.width = 1024;
        test.Runtime.Screen.height = 600;

        Assert.Equal("player 42", test.Runtime.Device.systemCopyBuffer);
        Assert.False(TouchScreenKeyboard.isSupported);
        Assert.False(TouchScreenKeyboard.visible);
        Assert.Equal(new Rect(0, 0, 1024, 600), Screen.safeArea);
    }
}
