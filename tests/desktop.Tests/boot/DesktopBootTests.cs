using Platform.Sdk;
using PSK;

namespace Desktop.Tests.Boot;

[Collection(WindowCollection.Name)]
public sealed class DesktopBootTests
{
    private const string MainMenu = "LandingScreen";

    // The offline start waits for real seconds (the embedded reference, the on-device server's answers): room for a fast window.
    private const int LoadFrames = 6000;

    [WindowFact]
    public void The_first_start_asks_for_consent_then_loads_into_the_main_menu_and_the_next_start_asks_no_more()
    {
        string acceptance;
        using (var first = new DesktopBoot())
        {
            Assert.True(first.RunUntilShown("GDPR", 300), string.Join("\n", first.Window.Log));
            first.Window.Runtime.Scene.FindObjectsOfType<GDPRView>().Single().ok!.onClick.Invoke();
            Assert.True(first.RunUntilShown("Loading", 60));
            Assert.Equal("1", Assert.Single(first.Psk.service!.initializations).service.AppId);
            Assert.True(first.RunUntilShown(MainMenu, LoadFrames), string.Join("\n", first.Window.Log));
            Assert.Equal([MainMenu], first.Background);
            GoldenImage.AssertMatches(first.Window.Capture(30), "boot_main_menu");
            Assert.Empty(first.Window.Log);
            acceptance = File.ReadAllText(Path.Combine(first.Window.Runtime.Application.persistentDataPath, PskDataProtection.FileName));
        }

        using var next = new DesktopBoot();
        File.WriteAllText(Path.Combine(next.Window.Runtime.Application.persistentDataPath, PskDataProtection.FileName), acceptance);
        var asked = false;
        Assert.True(next.Window.RunUntil(
            () =>
            {
                asked |= next.Background.Contains("GDPR");
                return next.Background.Contains(MainMenu);
            },
            LoadFrames));
        Assert.False(asked);
        Assert.Empty(next.Window.Log);
    }
}
