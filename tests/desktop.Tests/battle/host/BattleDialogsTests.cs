using Orn.Localization;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Desktop.Tests.Battle.Host;

[Collection(WindowCollection.Name)]
public sealed class BattleDialogsTests
{
    [WindowFact]
    public void The_settings_window_shows_its_switches_as_the_settings_stand_and_exit_and_restart()
    {
        using var screen = new ScreenSession();
        Texts(screen);
        using var settings = new PersistentSettings();
        settings.music.Value = true;
        settings.sound.Value = false;
        settings.fps.Value = 30;
        using var window = new SettingsWindowViewModel(settings, new ItemViewModelFactory(null), new Contexts().view);

        Show(screen, window);

        screen.AssertLooksLike("battle_settings");
    }

    [WindowFact]
    public void The_faction_dialog_shows_the_three_factions_and_what_each_beats()
    {
        using var screen = new ScreenSession();
        Texts(screen);
        using var dialog = new ElementsInfoDialogViewModel(DialogsStack.gameplaySettings);

        Show(screen, dialog);

        screen.AssertLooksLike("faction_relations");
    }

    // Over the menu stand-in and the dim layer, as the battle's navigator shows them with the background blurred.
    private static void Show(ScreenSession screen, IRootDialogViewModel dialog)
    {
        var root = new RootViewModel(3000);
        screen.Binder.CreateChild(root, null, _ => "ui/Root");
        root.SetBackground(new MenuBackdrop());
        _ = root.ShowDialog(dialog, true, CancellationToken.None);
    }

    private static void Texts(ScreenSession screen) =>
        screen.Binder.localization = new Localization(new Locale("en", string.Empty, string.Empty), new ResourcesLocalizationSource("LocaleMap"));
}
