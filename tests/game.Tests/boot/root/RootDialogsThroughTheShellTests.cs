/*
 * Runs the maintenance and exception processors with the real RootDialogFactory and a table of
 * texts, then reads the resulting view models and clicks their buttons. One test hands a
 * MaintenanceException straight to its processor. The other gets a TimeoutException from an
 * environment factory pointed at a closed port, and a RootController carries it from a failing
 * meta to the dialog. RootWorld holds the root view model, whose exceptions slot receives the
 * dialog, and records restarts and opened addresses.
 */
using Game.Tests.Fixtures;
using Game.Tests.Meta.Model.Cva;
using Game.Tests.Meta.ValueUpgrade;
using Game.Tests.Rules;
using Game.Tests.Transport;
using Platform.Engine;
using Trn.Kap.Meta;
using Trn.Ost;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Zun;

namespace Game.Tests.Boot.Root;

/// <summary>The maintenance and error routing drawn by the shell's real dialog factory.</summary>
public sealed class RootDialogsThroughTheShellTests
{
    private static readonly TableLocalization Texts = new(new()
    {
        ["LID_MAINTENANCE_HEADER"] = "Maintenance",
        ["LID_MAINTENANCE_BODY"] = "Back soon",
        ["LID_MAINTENANCE_BUTTON_RETRY"] = "Retry",
        ["LID_FORCED_UPDATE_HEADER"] = "Update",
        ["LID_FORCED_UPDATE_BODY"] = "A new version",
        ["LID_FORCED_UPDATE_BUTTON_UPDATE"] = "Update now",
        ["LID_NETWORK_ERROR_TITLE"] = "No connection",
        ["LID_NETWORK_ERROR_TEXT"] = "Check the network",
        ["LID_RELOAD"] = "Reload",
    });

    /// <summary>
    /// An empty message falls back to the localized body, while "Back at noon" replaces it. The
    /// exception below carries only the first store address, which Android does not use, so its row
    /// expects no button; WindowsPlayer does use it.
    /// </summary>
    [Theory]
    [InlineData(true, RuntimePlatform.LinuxPlayer, "", "Maintenance", "Back soon", "Retry", null)]
    [InlineData(true, RuntimePlatform.LinuxPlayer, "Back at noon", "Maintenance", "Back at noon", "Retry", null)]
    [InlineData(false, RuntimePlatform.Android, "", "Update", "A new version", null, null)]
    [InlineData(false, RuntimePlatform.WindowsPlayer, "", "Update", "A new version", "Update now", "https://store/ios")]
    public void MaintenanceAndForcedUpdateShowRedHeadedDialogsWithGreenButtons(bool maintenance, RuntimePlatform platform, string message, string header, string body, string? button, string? opened)
    {
        using var world = new RootWorld(platform);
        var processor = new RootMaintenanceProcessor(world.Root, () => world.SoftRestarts++, new RootDialogFactory(Texts), static url => Application.OpenURL(url));

        processor.ProcessMaintenanceException(new MaintenanceException(maintenance, !maintenance, message, "https://store/ios", ""));

        var dialog = Assert.IsType<GenericDialogViewModel>(world.Root.exceptions.Value);
        Assert.True(dialog.redHeaderActive.Value);
        Assert.Equal((header, body), (dialog.header.Value, Observed.Latest(dialog.body)));
        if (button is null)
        {
            Assert.Empty(dialog.buttons);
            return;
        }

        var green = Assert.IsType<GenericDialogButtonGreenText>(Assert.Single(dialog.buttons));
        Assert.Equal(button, Observed.Latest(green.text));
        green.OnClick();
        // The maintenance rows carry a store address too, yet Retry must only restart; the update
        // button must only open the address.
        Assert.Equal(opened is null ? [] : [opened], world.Urls.Opened);
        Assert.Equal(maintenance ? 1 : 0, world.SoftRestarts);
        // The click leaves the dialog in its slot, as the restart delegate here only counts.
        Assert.Same(dialog, world.Root.exceptions.Value);
    }

    [Fact]
    public async Task AnEnvironmentTimeOutShowsTheNetworkErrorDialogWhoseReloadRestarts()
    {
        TimeoutException timeOut;
        // The loop is disposed before RootWorld is created, so the two don't overlap.
        using (var loop = new EngineLoop())
        {
            timeOut = await Assert.ThrowsAsync<TimeoutException>(() => loop.Run(() =>
                new OnlineEnvironmentStateFactory(ClosedPort.Url(""), "Environment.config", RulesWorld.Codec(), TimeSpan.FromSeconds(10)).Create()));
        }

        using var world = new RootWorld();
        var dialogs = new RootDialogFactory(Texts);
        using var processor = new RootExceptionProcessor(world.Root, () => world.SoftRestarts++, world.Sinks, world.Sinks, dialogs);
        // This maintenance processor gets an empty restart delegate, so the single restart counted
        // below must come from the error dialog.
        using var controller = new RootController(world.Root, new FailingMeta(timeOut), processor, new RootMaintenanceProcessor(world.Root, () => { }, dialogs, static url => Application.OpenURL(url)),
            CvaMetaModelTests.Proxy<IAssetDownloadProgressProvider>.Create(_ => null), dialogs);

        await world.Run(controller.LoadMeta);

        var error = Assert.IsType<FatalErrorViewModel>(world.Root.exceptions.Value);
        // The slot holds a wrapper that publishes the generic dialog through an observable, so its
        // latest value is read first.
        var dialog = Assert.IsType<GenericDialogViewModel>(Observed.Latest(error.errorDialog));
        Assert.Equal(("No connection", "Check the network"), (dialog.header.Value, Observed.Latest(dialog.body)));
        var reload = Assert.IsType<GenericDialogButtonGreenText>(Assert.Single(dialog.buttons));
        Assert.Equal("Reload", Observed.Latest(reload.text));
        // Time-outs skip crash reporting, which leaves analytics as the single entry.
        Assert.Equal(["analytics TimeoutException"], world.Sinks.Logged);
        reload.OnClick();
        Assert.Equal(1, world.SoftRestarts);
    }

    /// <summary>
    /// Fails each load through the returned task alone; progress hears nothing.
    /// </summary>
    private sealed class FailingMeta(Exception failure) : IMetaFactoryAsync
    {
        public Task<IDisposable> LoadMeta(IObserver<string> progress) => Task.FromException<IDisposable>(failure);
    }
}
