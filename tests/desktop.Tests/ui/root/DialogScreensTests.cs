/*
 * Renders the dialogs and the loading screen of the root UI and compares them with stored
 * pictures. The dialog tests build a root view model, bind it to the root view, put a backdrop
 * behind it and then fill either its dialog or its exceptions slot. The loading test shows its
 * view directly and feeds it a fixed download progress, so the text it reads back depends only on
 * the numbers and the language.
 */
using Orn.Localization;
using Orn.Platform;
using Trn.AssetManager;
using Trn.Kap.Meta.Protocol;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Zun;

namespace Desktop.Tests.Ui.Root;

[Collection(WindowCollection.Name)]
public sealed class DialogScreensTests
{
    [WindowFact]
    public void The_generic_dialog_shows_its_header_body_coloured_buttons_and_close_button_over_the_menu()
    {
        using var screen = new ScreenSession();
        using var dialog = new GenericDialogViewModel(Texts(screen));
        using var root = new RootViewModel(3000);
        using var view = screen.Binder.CreateChild(root, null, _ => "ui/Root");
        dialog.SetHeader("Leave the game?");
        dialog.SetBody("Leave the game now? Your progress is saved.");
        dialog.AddButtonRedText().SetText("Leave");
        dialog.AddButtonGreenText().SetText("Stay");
        dialog.EnableDefaultCloseButton(null);

        root.SetBackground(new MenuBackdrop());
        // The returned task is dropped, not awaited: nobody presses a button here, and the dialog
        // has to stay open for the picture.
        _ = root.ShowDialog(dialog, true, CancellationToken.None);

        screen.AssertLooksLike("generic_dialog");
    }

    [WindowTheory]
    [InlineData("content update", "error_content_update")]
    [InlineData("network", "error_network")]
    [InlineData("general", "error_general")]
    public void Each_error_dialog_shows_in_the_exceptions_slot_over_the_menu(string kind, string golden)
    {
        using var screen = new ScreenSession();
        using var root = new RootViewModel(3000);
        using var view = screen.Binder.CreateChild(root, null, _ => "ui/Root");
        var localization = Texts(screen);
        // The network and the general case share one exception and differ only in the connection
        // status, so Offline against WiFi is what must select the other dialog.
        Exception failure = kind == "content update" ? new MoxContentUpdateRequiredException() : new InvalidOperationException();
        var status = kind == "network" ? Networking.InternetConnectionStatus.Offline : Networking.InternetConnectionStatus.WiFi;

        root.SetBackground(new MenuBackdrop());
        root.SetExceptions(new FatalErrorViewModel(failure, () => { }, localization, () => status));

        screen.AssertLooksLike(golden);
    }

    /// <summary>
    /// Sizes divide by 1024: 1,572,864 / 1,048,576 is 1.5 MB, and 900,000 / 1024 is 878.906, shown
    /// as 878.9. Plain bytes carry no decimals. A null picture name limits the row to the text
    /// check.
    /// </summary>
    [WindowTheory]
    [InlineData("en", 1_572_864, 13_107_200, "1.5 / 12.5 MB", "loading")]
    [InlineData("ru", 1_572_864, 13_107_200, "1.5 / 12.5 МБ", "loading_russian")]
    [InlineData("ru", 512_000, 900_000, "500.0 / 878.9 КБ", null)]
    [InlineData("en", 10, 100, "10 / 100 B", null)]
    public void The_loading_screen_shows_the_progress_read_after_its_first_second_in_the_players_language(string language, long downloaded, long total,
        string sizes, string? golden)
    {
        using var screen = new ScreenSession();
        Texts(screen, language);
        using var loading = new LoadingViewModel(new FixedProgress(new CollectionDownloadProgress(downloaded, total)));
        using var view = screen.Show("Loading", loading);

        // The first poll is due after a second of game time; texts are laid out by the open window's fonts.
        screen.Window.Open();
        screen.Runtime.Step(1.1f);

        Assert.Equal(sizes, view.sceneObject.transform.Find("Download/Bytes")!.sceneObject.GetComponent<Platform.Engine.Text>()!.text);
        if (golden is not null)
        {
            screen.AssertLooksLike(golden);
        }
    }

    /// <summary>
    /// Installs the localization on the screen's binder and also returns it, as the value of the
    /// assignment. The loading test calls it only for the first effect, before its view is shown.
    /// </summary>
    private static ILocalization Texts(ScreenSession screen, string language = "en") =>
        screen.Binder.localization = new Localization(new Locale(language, string.Empty, string.Empty), new ResourcesLocalizationSource("LocaleMap"));

    /// <summary>
    /// Reports the same progress at every poll, so the text does not depend on how many polls have
    /// run.
    /// </summary>
    private sealed class FixedProgress(CollectionDownloadProgress progress) : IAssetDownloadProgressProvider
    {
        public CollectionDownloadProgress GetProgress() => progress;
    }
}
