/*
 * Draws the battle's settings window and faction dialog over the root shell and compares each with
 * a golden picture. Each test opens its own ScreenSession, sets the binder's localization through
 * Texts, and only then binds the views through Show. The frames that bring the dialog up are run
 * by AssertLooksLike.
 */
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
        // Music on and sound off put both states of a switch into one picture.
        settings.music.Value = true;
        settings.sound.Value = false;
        settings.fps.Value = 30;
        using var window = new SettingsWindowViewModel(settings, new ItemViewModelFactory(null), new Contexts().view);

        Show(screen, window);

        screen.AssertLooksLike("battle_settings");
    }

    // The caption under the labels takes one line in each language: a second one runs into them.
    [WindowTheory]
    [InlineData("en", "faction_relations")]
    [InlineData("ru", "faction_relations_russian")]
    public void The_faction_dialog_shows_the_three_factions_and_what_each_beats(string language, string golden)
    {
        using var screen = new ScreenSession();
        Texts(screen, language);
        using var dialog = new ElementsInfoDialogViewModel(DialogsStack.gameplaySettings);

        Show(screen, dialog);

        screen.AssertLooksLike(golden);
        // Single fails on no match as well as on several, so renaming these template objects
        // breaks the test. The lines are counted after the picture's frames, when the text has
        // been laid out.
        var caption = screen.Runtime.Scene.FindObjectsOfType<Platform.Engine.Text>()
            .Single(text => text.sceneObject.name == "Body" && text.transform.parent!.parent!.sceneObject.name == "ElementsInfoDialog");
        Assert.Single(caption.cachedTextGenerator.lines);
    }

    // Over the menu stand-in and the dim layer, as the battle's navigator shows them with the background blurred.
    private static void Show(ScreenSession screen, IRootDialogViewModel dialog)
    {
        var root = new RootViewModel(3000);
        screen.Binder.CreateChild(root, null, _ => "ui/Root");
        root.SetBackground(new MenuBackdrop());
        // The task is not awaited, because the test goes on to draw the dialog while it is open.
        _ = root.ShowDialog(dialog, true, CancellationToken.None);
    }

    private static void Texts(ScreenSession screen, string language = "en") =>
        screen.Binder.localization = new Localization(new Locale(language, string.Empty, string.Empty), new ResourcesLocalizationSource("LocaleMap"));
}
