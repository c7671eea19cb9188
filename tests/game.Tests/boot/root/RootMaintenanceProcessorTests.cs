/*
 * Checks the content that a RootMaintenanceProcessor passes to the dialog factory for maintenance
 * and for a forced update. The recording dialogs of RootWorld keep that content undrawn, so texts
 * are compared by localization id, and each button's action is run to see whether it restarts or
 * opens a store address.
 */
using Platform.Engine;
using Trn.Ost;

namespace Game.Tests.Boot.Root;

public sealed class RootMaintenanceProcessorTests
{
    [Theory]
    [InlineData("", "LID_MAINTENANCE_BODY")]
    [InlineData("Back at noon", "Back at noon")]
    public void MaintenanceShowsItsTextsAndAGreenRetryThatRestarts(string message, string body)
    {
        using var world = new RootWorld();

        // Both flags are true, and maintenance wins: the player gets Retry rather than an update
        // button.
        new RootMaintenanceProcessor(world.Root, () => world.SoftRestarts++, world.Dialogs, static url => Application.OpenURL(url)).ProcessMaintenanceException(new MaintenanceException(true, true, message, "https://ios", "https://android"));

        var content = Content(world);
        Assert.Equal(("LID_MAINTENANCE_HEADER", body), (content.header.id, content.body.id));
        var retry = Assert.Single(content.buttons);
        Assert.Equal("LID_MAINTENANCE_BUTTON_RETRY", retry.label.id);
        retry.action();
        Assert.Equal(1, world.SoftRestarts);
        Assert.Same(world.Dialogs.Made[0], world.Root.exceptions.Value);
    }

    /// <summary>
    /// Android uses only its own address: the first row has an iOS one and still gets no button.
    /// LinuxPlayer uses the iOS address, so leaving that empty removes the button although the
    /// Android one is given.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, "", "https://store/ios", null)]
    [InlineData(RuntimePlatform.Android, "https://store/android", "https://store/ios", "https://store/android")]
    [InlineData(RuntimePlatform.IPhonePlayer, "https://store/android", "https://store/ios", "https://store/ios")]
    [InlineData(RuntimePlatform.LinuxPlayer, "https://store/android", "", null)]
    public void AForcedUpdateOpensThePlatformsStoreAndStaysOpenOrHasNoButtonWithoutAnAddress(RuntimePlatform platform, string android, string ios, string? opened)
    {
        using var world = new RootWorld(platform);

        new RootMaintenanceProcessor(world.Root, () => world.SoftRestarts++, world.Dialogs, static url => Application.OpenURL(url)).ProcessMaintenanceException(new MaintenanceException(false, true, "", ios, android));

        var content = Content(world);
        Assert.Equal(("LID_FORCED_UPDATE_HEADER", "LID_FORCED_UPDATE_BODY"), (content.header.id, content.body.id));
        if (opened is null)
        {
            Assert.Empty(content.buttons);
            return;
        }

        var update = Assert.Single(content.buttons);
        Assert.Equal("LID_FORCED_UPDATE_BUTTON_UPDATE", update.label.id);
        update.action();
        Assert.Equal([opened], world.Urls.Opened);
        // Opening the store leaves the dialog up, so the player comes back to the same prompt.
        Assert.False(world.Dialogs.Made[0].disposed);
        Assert.Equal(0, world.SoftRestarts);
    }

    private static RootDialogContent Content(RootWorld world) => Assert.IsType<RootDialogContent>(Assert.Single(world.Dialogs.Made).subject);
}
