/*
 * Checks the dialogs the root screen shows when start-up fails, by comparing the window with a
 * named golden picture. Each test opens a screen, has Root put an empty root view on it, then
 * hands an exception to a processor that shares that root and its dialog factory. The processors
 * run with empty callbacks, so only the dialog itself is under test.
 */
using Orn.Localization;
using Trn.Analytics;
using Trn.Crashlytics;
using Trn.Kap.Meta;
using Trn.Ost;
using Platform.Engine;
using Trn.Ost.UI.Root;

namespace Desktop.Tests.Boot;

[Collection(WindowCollection.Name)]
public sealed class RootFailureDialogsTests
{
    // The desktop build opens the iOS address; without one the forced update has no button.
    [WindowTheory]
    [InlineData(true, "https://store.example/game", "maintenance")]
    [InlineData(false, "https://store.example/game", "forced_update")]
    [InlineData(false, "", "forced_update_no_button")]
    public void Maintenance_and_forced_update_show_their_dialog_in_the_exceptions_slot(bool maintenance, string iosUrl, string golden)
    {
        using var screen = new ScreenSession();
        using var root = Root(screen, out var dialogs);

        // The two flags are opposites, so each row raises just one case: true gives maintenance,
        // false gives a forced update.
        new RootMaintenanceProcessor(root, () => { }, dialogs, static url => Application.OpenURL(url)).ProcessMaintenanceException(new MaintenanceException(maintenance, !maintenance, "", iosUrl, ""));

        screen.AssertLooksLike(golden);
    }

    [WindowFact]
    public void An_environment_time_out_shows_the_network_error_dialog()
    {
        using var screen = new ScreenSession();
        using var root = Root(screen, out var dialogs);
        using var processor = new RootExceptionProcessor(root, () => { }, new CrashlyticsWrapper_Mock(), new NoAnalytics(), dialogs);

        // The exception's message is the factory type's name, taken with nameof so that it follows
        // a rename.
        processor.ProcessException(new TimeoutException(nameof(OnlineEnvironmentStateFactory)), true);

        screen.AssertLooksLike("network_error_time_out");
    }

    private static RootViewModel Root(ScreenSession screen, out RootDialogFactory dialogs)
    {
        // One localization serves both the binder and the dialog factory, and is set before the
        // root view is created.
        var localization = screen.Binder.localization = new Localization(new Locale("en", string.Empty, string.Empty), new ResourcesLocalizationSource("LocaleMap"));
        dialogs = new RootDialogFactory(localization);
        var root = new RootViewModel(3000);
        screen.Binder.CreateChild(root, null, _ => "ui/Root");
        root.SetBackground(new MenuBackdrop());
        return root;
    }

    private sealed class NoAnalytics : ISharedAnalytics
    {
        public void LogEvent(string evtName, IDictionary<string, object?> dict)
        {
        }

        public void LogException(Exception? exception)
        {
        }

        public void PskMetric(string name)
        {
        }
    }
}
