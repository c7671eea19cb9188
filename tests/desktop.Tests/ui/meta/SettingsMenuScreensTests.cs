/*
 * Drives the settings menu and the popups reached from it, in English and in Russian, and opens
 * another player's profile dialog. Two tests run the whole game: Boot prepares a data folder and
 * waits for the main menu, a ScriptedPlayer clicks by node path, and the helpers read texts, drawn
 * lines and hints back from the scene. The profile test starts no game and wires a small container
 * around a MenuWorld instead. Clicks follow one another in a single session, so a popup must be
 * closed before the next step, and a changed name carries over to the later checks.
 */
using Desktop.Tests.Boot;
using Game.BattleWindow;
using Game.Tests.Fixtures;
using Game.Tests.Ui.Meta;
using Orn.DI;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Engine;
using Platform.Sdk;
using Trn.Kap.Meta;
using Trn.Kap.Meta.Model;
using Trn.Kap.Meta.Protocol;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Desktop.Tests.Ui.Meta;

[Collection(WindowCollection.Name)]
public sealed class SettingsMenuScreensTests
{
    private const string MainMenu = "LandingScreen";
    /// <summary>
    /// Written to the preferences by Boot, so the id copied from the settings can be compared with
    /// a known value.
    /// </summary>
    private const string PlayerId = "5e771a6b-0c4d-4f0e-9a51-3d2b8c1f7e90";
    private const int LoadFrames = 6000;

    /// <summary>The widest name the rules accept: fifteen of the widest letter.</summary>
    private const string WidestName = "WWWWWWWWWWWWWWW";

    [WindowFact]
    public void From_the_gear_a_player_reaches_every_settings_popup_and_the_next_start_keeps_the_name_and_the_music()
    {
        // Both starts of this test use this one folder, which is how the name and the music
        // setting reach the second; the finally block deletes it even when a check fails.
        var data = Directory.CreateTempSubdirectory("settings-game-").FullName;
        try
        {
            using (var game = Boot(data))
            using (var player = new ScriptedPlayer(game))
            {
                // The welcome story comes first; the map's own story follows once Home shows it.
                Assert.True(player.RunUntil(() => player.Shown("StoryDialog"), 600));
                // Reads up to twelve pages and stops as soon as no story dialog shows within the
                // limit of 240.
                for (var page = 0; page < 12 && player.RunUntil(() => player.Shown("StoryDialog"), 240); page++)
                {
                    player.Click("StoryDialog/Panel/Next", () => !player.Shown("StoryDialog"));
                }

                Assert.True(player.Click("TopPanel/Player", () => player.Shown("PlayerInfoDialog")), "the player chip opens the own info dialog\n" + string.Join("\n", game.Window.Log));
                player.Park();
                GoldenImage.AssertMatches(game.Window.Capture(10), "player_info");
                Assert.True(player.Click("PlayerInfoDialog/Panel/Close", () => !player.Shown("PlayerInfoDialog")));

                Assert.True(player.Click("TopPanel/Settings", () => player.Shown("SettingsMenu")), "the gear opens the settings menu");
                player.Park();
                GoldenImage.AssertMatches(game.Window.Capture(10), "settings_menu");
                // Looks at the texts of the whole scene, so the home page behind the menu is
                // checked along with it.
                Assert.Empty(Overflowing(player));

                ChangeName(game, player, "nova", "change_name_popup");
                // The name must change in two places, the chip in the top panel and the open
                // settings menu, without reopening either.
                Assert.Equal("nova", Texts(player, "TopPanel/Player").Single());
                Assert.Equal(["nova"], Texts(player, "SettingsMenu/Panel/Name"));

                OpenAboutAndTheDiagnostics(game, player);

                Assert.True(player.Click("SettingsMenu/Panel/Credits", () => player.Shown("CreditsPopup")));
                Assert.True(player.Click("CreditsPopup/Panel/Close", () => !player.Shown("CreditsPopup")));
                Assert.True(player.Click("SettingsMenu/Panel/Licenses", () => player.Shown("LicensePopup")));
                // The licence text is expected to name the running engine version, so the check
                // follows an engine update by itself.
                Assert.Contains(Application.engineVersion, Texts(player, "LicensePopup/Panel/Content").Single(), StringComparison.Ordinal);
                Assert.True(player.Click("LicensePopup/Panel/Close", () => !player.Shown("LicensePopup")));

                Assert.True(player.Click("SettingsMenu/Panel/Music/Switch/Toggle/Track", () => player.Shown("SettingsMenu/Panel/Music/Switch/Toggle/Off")));
                // The default of -1 tells a key that was never written from a music setting stored
                // as 0.
                Assert.Equal(0, PlayerPrefs.GetInt("music", -1));

                Assert.True(player.Click("SettingsMenu/Panel/Id/Copy", () => HintShows(player, "Player ID copied")));
                Assert.Equal(PlayerId, player.Runtime.Device.clipboard.text);
                // The next hint is looked for by its text, so this one must be gone before
                // Helpdesk raises another.
                Assert.True(player.RunUntil(() => !player.Shown("TextHint"), 600), "the copy hint goes");

                var browser = new RecordingBrowser();
                // Replaces the device's opener before the click, so the address is recorded and no
                // real browser starts.
                player.Runtime.Device.urlOpener = browser;
                Assert.True(player.Click("SettingsMenu/Panel/Community", () => browser.Opened.Count > 0));
                Assert.Equal(["https://community.example/"], browser.Opened);

                // Offline play has no support page to open; the button answers with a hint
                // instead.
                Assert.True(player.Click("SettingsMenu/Panel/Helpdesk", () => HintShows(player, "Support needs the online game")));
                // The hint appears over the open menu and must leave the named buttons and the
                // ribbon uncovered.
                Assert.Empty(HintPlace.Covered(player.Find("SettingsMenu")!.transform, player.Find("TextHint")!,
                    "Ribbon", "Close", "Copy", "ChangeName", "About", "Credits", "Licenses", "Community", "Helpdesk", "Privacy", "Terms"));

                Assert.True(player.Click("SettingsMenu/Panel/Close", () => !player.Shown("SettingsMenu")));
                // Writes the preferences out before this game is disposed, as the second start
                // reads the music setting from them.
                PlayerPrefs.Save();
                Assert.Empty(game.Window.Log);
            }

            // A second game on the same folder: the name and the switched-off music must come
            // back, while the sound, which was never touched, must still be on.
            using var next = Boot(data);
            using var again = new ScriptedPlayer(next);
            Assert.Equal("nova", Texts(again, "TopPanel/Player").Single());
            Assert.True(again.Click("TopPanel/Settings", () => again.Shown("SettingsMenu")));
            Assert.True(again.Shown("SettingsMenu/Panel/Music/Switch/Toggle/Off"));
            Assert.True(again.Shown("SettingsMenu/Panel/Sound/Switch/Toggle/On"));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Walks the screens in Russian and after each change asks Overflowing whether a text has
    /// outgrown its box. The order matters: the widest name is set early so that later pages are
    /// checked with it in the top panel, and the rename by Return comes last because it needs a
    /// name that was already changed once.
    /// </summary>
    [WindowFact]
    public void In_russian_the_settings_the_store_and_ability_cards_the_hero_card_and_the_widest_name_keep_every_text_inside_its_box()
    {
        var data = Directory.CreateTempSubdirectory("settings-russian-").FullName;
        try
        {
            using var game = Boot(data, SystemLanguage.Russian);
            using var player = new ScriptedPlayer(game);
            for (var page = 0; page < 12 && player.RunUntil(() => player.Shown("StoryDialog"), 240); page++)
            {
                player.Click("StoryDialog/Panel/Next", () => !player.Shown("StoryDialog"));
            }

            Assert.True(player.Click("TopPanel/Settings", () => player.Shown("SettingsMenu")));
            player.Park();
            Assert.Empty(Overflowing(player));
            GoldenImage.AssertMatches(game.Window.Capture(10), "settings_menu_russian");
            // Hints are matched by their beginning, so the first word is enough here.
            Assert.True(player.Click("SettingsMenu/Panel/Helpdesk", () => HintShows(player, "Поддержка")));
            Assert.Empty(Overflowing(player));
            Assert.True(player.RunUntil(() => !player.Shown("TextHint"), 600), "the support hint goes");
            // The default name is translated too; it is read before ChangeName replaces it.
            Assert.Equal(["Игрок"], Texts(player, "SettingsMenu/Panel/Name"));

            ChangeName(game, player, WidestName, "change_name_popup_widest_name");
            player.Park();
            Assert.Empty(Overflowing(player));
            GoldenImage.AssertMatches(game.Window.Capture(10), "settings_menu_widest_name");
            // Compares the lines actually drawn: a wrapped or shortened name would give other
            // lines than the single full one.
            Assert.All(new[] { "TopPanel/Player", "SettingsMenu/Panel/Name" }, path => Assert.Equal([WidestName], Lines(player, path)));
            Assert.True(player.Click("SettingsMenu/Panel/Close", () => !player.Shown("SettingsMenu")));

            Assert.True(player.Click("Tabs/Abilities", () => player.Shown("AbilitiesPage")));
            player.Run(30);
            Assert.Empty(Overflowing(player));
            Assert.Contains("Исцеление", Texts(player, "AbilitiesPage"));
            GoldenImage.AssertMatches(game.Window.Capture(10), "abilities_page_russian");

            Assert.True(player.Click("Tabs/Heroes", () => player.Shown("HeroesPage")));
            player.Run(30);
            Assert.Empty(Overflowing(player));
            Assert.Contains("Ур. 1", Texts(player, "HeroesPage"));

            // Every store card names its pack on one line, the longest name too.
            Assert.True(player.Click("CurrencyBar/Items/Hard/Item/Plus", () => player.Shown("Bank/Priority")));
            player.Park();
            player.Run(60);
            string[] packs = ["Мешок самоцветов", "Горка самоцветов", "Сундук самоцветов"];
            // Single throws when a name is drawn on two lines, so the comparison proves both the
            // wording and that it fits on one line.
            Assert.Equal(packs, new[] { "gems", "gemsPile", "gemsChest" }.Select(id => Lines(player, $"BankItemRef_{id}/Name").Single()));
            GoldenImage.AssertMatches(game.Window.Capture(10), "store_first_page_russian");
            Assert.True(player.Click("Bank/Header/Close", () => !player.Shown("Bank")));

            Assert.True(player.Click("TopPanel/Settings", () => player.Shown("SettingsMenu")));
            RenameWithReturn(player);
            Assert.Empty(game.Window.Log);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Builds only what the profile opener needs, without booting the game: a root with its view
    /// over the landing, and a container scope holding the model, the texts, the root and the
    /// profile flow.
    /// </summary>
    [WindowFact]
    public async Task Another_players_id_opens_the_profile_dialog_over_the_main_menu()
    {
        // No screen shows another player's id yet, so the opener is called as such a screen would.
        using var world = await MenuWorld.Start();
        using var screen = new ScreenSession();
        using var root = new RootViewModel(MenuWorld.PageCloseTimeout);
        var localization = new Localization(new Locale("en", string.Empty, string.Empty), new ResourcesLocalizationSource("LocaleMap"));
        screen.Binder.localization = localization;
        using var view = screen.Binder.CreateChild(root, null, _ => "ui/Root");
        screen.Binder.tooltipsLayer = view.sceneObject.GetComponent<RootView>()!.tooltipsLayer;
        root.SetBackground(world.EmptyPagesLanding(screen.Runtime));
        var container = new Container();
        var meta = container.Scope("meta");
        // Marked as externally owned because the world disposes of its model; closing the scope
        // must not do it first. The texts and the root below are registered the same way.
        meta.Register<IMetaModel>(_ => world.Model).ExternallyOwned();
        meta.Register<ILocalization>(_ => localization).ExternallyOwned();
        meta.Register<IRootViewModel>(_ => root).ExternallyOwned();
        meta.Register(SettingsFlows.Profile);
        using var scope = container.OpenScope("meta");

        // The opener runs through MainThreadCall, on the window's run time; the returned 0 only
        // gives the call a result.
        MainThreadCall.Run(screen.Runtime, () =>
        {
            SettingsFlows.PlayerInfo(scope)("someone-else", null, CancellationToken.None);
            return 0;
        });

        screen.AssertLooksLike("player_profile", frames: 20);
    }

    /// <summary>
    /// Starts a game on the folder and returns it with the main menu shown. The game object is made
    /// first because its runtime tells where the persistent data lies; the protection file and the
    /// player id are then written before the first frames are run, so that the start finds them. On
    /// a second start with the same folder the same two values are written again.
    /// </summary>
    private static DesktopBoot Boot(string data, SystemLanguage language = SystemLanguage.English)
    {
        var game = new DesktopBoot(data, language: language);
        var persistent = game.Window.Runtime.Application.persistentDataPath;
        File.WriteAllText(Path.Combine(persistent, PskDataProtection.FileName), "basic");
        // The preferences are static and belong to the current runtime, so this game's runtime has
        // to be current before the id is set.
        game.Window.Runtime.MakeCurrent();
        PlayerPrefs.SetString(OfflineSaveStorage.PlayerIDKey, PlayerId);
        Assert.True(game.RunUntilShown(MainMenu, LoadFrames), string.Join("\n", game.Window.Log));
        // The condition is never true, so this always runs to its limit of 10 and lets the menu
        // settle.
        game.Window.RunUntil(() => false, 10);
        return game;
    }

    /// <summary>Clears the offered number, types a name, leaves the field, and applies it.</summary>
    private static void ChangeName(DesktopBoot game, ScriptedPlayer player, string name, string golden)
    {
        Assert.True(player.Click("SettingsMenu/Panel/ChangeName", () => player.Shown("ChangeNamePopup")), "change name opens its popup");
        var field = player.Find("ChangeNamePopup/Panel/Field")!.GetComponent<InputField>()!;
        // The field is clicked here to gain focus; typing before that would not reach it.
        Assert.True(player.Click("ChangeNamePopup/Panel/Field", () => field.isFocused));
        // Seven backspaces remove the offered text, and the check that follows fails if any of it
        // is left in front of the name.
        player.Type("\b\b\b\b\b\b\b" + name);
        Assert.Equal(name, field.text);
        // A tap on the popup's body takes the focus away, so the picture has no caret or focused
        // look in it.
        player.Tap("ChangeNamePopup/Panel/Body");
        Assert.False(field.isFocused);
        // Parks the pointer before the picture so that it does not rest on a control.
        player.Park();
        GoldenImage.AssertMatches(game.Window.Capture(10), golden);
        Assert.True(player.Click("ChangeNamePopup/Panel/Apply", () => !player.Shown("ChangeNamePopup")), "apply closes the popup");
        player.Run(5);
    }

    /// <summary>Return applies as Apply does: the unchanged name is refused with its hint, and the field takes typing again at once.</summary>
    private static void RenameWithReturn(ScriptedPlayer player)
    {
        Assert.True(player.Click("SettingsMenu/Panel/ChangeName", () => player.Shown("ChangeNamePopup")));
        var field = player.Find("ChangeNamePopup/Panel/Field")!.GetComponent<InputField>()!;
        Assert.True(player.RunUntil(() => field.isFocused), "after a first change the field has the focus");
        // Return is typed with the field untouched, so the current name is sent back and must be
        // refused.
        player.Type("\r");
        Assert.True(player.RunUntil(() => HintShows(player, "Это и так ваше имя.")), "Return on the same name says why it is refused");
        Assert.True(player.RunUntil(() => field.isFocused), "the refused name's field has the focus back");
        // The field is not cleared first: the name must end as "Ab" alone, so typing after a
        // refusal has to replace the old text.
        player.Type("Ab\r");
        Assert.True(player.RunUntil(() => !player.Shown("ChangeNamePopup")), "Return applies a new name");
        Assert.Equal(["Ab"], Texts(player, "SettingsMenu/Panel/Name"));
    }

    /// <summary>
    /// Opens the hidden diagnostics page from the about popup by tapping its corners in a set
    /// order. Both popups are closed again, which leaves the settings menu as the caller had it.
    /// </summary>
    private static void OpenAboutAndTheDiagnostics(DesktopBoot game, ScriptedPlayer player)
    {
        Assert.True(player.Click("SettingsMenu/Panel/About", () => player.Shown("AboutPopup")));
        player.Park();
        GoldenImage.AssertMatches(game.Window.Capture(10), "about_popup");
        // Six taps of the seven: after each one the page must still be hidden, so a shorter
        // sequence cannot open it.
        foreach (var corner in new[] { "RU", "LD", "LU", "RD", "RD", "LU" })
        {
            player.Tap("AboutPopup/Panel/Secret" + corner);
            Assert.False(player.Shown("SecretPage"));
        }

        player.Tap("AboutPopup/Panel/SecretLD");
        // Waits for the text as well as the page, since the picture below needs the content filled
        // in.
        Assert.True(player.RunUntil(() => player.Shown("SecretPage") && Texts(player, "SecretPage/Panel/Scroll/Text").Single().Contains("AB TESTING", StringComparison.Ordinal)));
        player.Park();
        GoldenImage.AssertMatches(game.Window.Capture(10), "secret_page");
        Assert.True(player.Click("SecretPage/Panel/Close", () => !player.Shown("SecretPage")));
        Assert.True(player.Click("AboutPopup/Panel/Close", () => !player.Shown("AboutPopup")));
    }

    /// <summary>
    /// A missing path gives an empty sequence, so an Equal or Single on the result fails as an
    /// ordinary mismatch instead of a null reference.
    /// </summary>
    private static IEnumerable<string> Texts(ScriptedPlayer player, string path) =>
        player.Find(path) is { } found ? found.GetComponentsInChildren<Text>().Select(text => text.text) : [];

    /// <summary>The lines drawn of the one text under the path.</summary>
    private static IReadOnlyList<string> Lines(ScriptedPlayer player, string path) =>
        player.Find(path)!.GetComponentsInChildren<Text>().Single().cachedTextGenerator.lines;

    // Texts on screen whose lines need more height than their box gives: a wrapped line is cut off. One that shrinks
    // to fit must show its lines whole.
    private static List<string> Overflowing(ScriptedPlayer player) =>
        player.Runtime.Scene.FindObjectsOfType<Text>()
            .Where(text => text.text.Length > 0 && (text.resizeTextForBestFit
                ? string.Join("\n", text.cachedTextGenerator.lines) != text.text
                : text.preferredHeight > text.rectTransform.rect.height + 1f))
            .Select(text => $"{text.sceneObject.name}: \"{text.text}\" needs {text.preferredHeight} of {text.rectTransform.rect.height}")
            .ToList();

    /// <summary>
    /// False while no hint exists, so it can be polled from before the hint appears; only the
    /// beginning of the text has to match.
    /// </summary>
    private static bool HintShows(ScriptedPlayer player, string start) =>
        player.Find("TextHint") is { } hint && hint.GetComponentsInChildren<Text>().Any(text => text.text.StartsWith(start, StringComparison.Ordinal));

    /// <summary>
    /// Stands in for the device's browser: it keeps the addresses in the order they were opened and
    /// reports success.
    /// </summary>
    private sealed class RecordingBrowser : IUrlOpener
    {
        public List<string> Opened { get; } = [];

        public bool Open(Uri address)
        {
            // Uri.ToString writes a bare host with a closing slash, so the expected address has
            // one too.
            Opened.Add(address.ToString());
            return true;
        }
    }
}
