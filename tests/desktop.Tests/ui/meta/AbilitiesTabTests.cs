/*
 * Plays the booted desktop game twice over one temporary folder. BuyFrost starts as a new player,
 * spends 300 of 400 coins and copies the data files out; BuyThornsWithTheSlotsFull starts from
 * those files with the coins raised to 900, so it depends on the first run having finished.
 * Screens are found by object names and paths under the root view, and the helpers look them up
 * afresh at each call because views come and go between frames. Clicks go through the nested
 * Pointer, which repeats a click until a condition on the game holds.
 */
using Game.BattleWindow;
using System.Numerics;
using Desktop.Tests.Boot;
using Platform.Engine;
using Platform.Sdk;
using PSK;
using Trn.Meta.Views;
using Trn.Ost.UI.Root;

namespace Desktop.Tests.Ui.Meta;

/// <summary>A new player in the booted game reaches the abilities tab with the scripted pointer and buys abilities there.</summary>
[Collection(WindowCollection.Name)]
public sealed class AbilitiesTabTests
{
    /// <summary>
    /// An upper limit in frames for reaching the landing screen; the wait ends as soon as the
    /// screen is shown.
    /// </summary>
    private const int LoadFrames = 6000;

    [WindowFact]
    public void A_new_player_buys_frost_into_the_free_slot_and_after_a_restart_with_more_coins_a_fourth_purchase_waits_for_a_tapped_slot()
    {
        var saved = Directory.CreateTempSubdirectory("abilities-save-").FullName;
        try
        {
            // The order is fixed: this call fills the folder that the next one reads.
            BuyFrost(saved);
            BuyThornsWithTheSlotsFull(saved);
        }
        finally
        {
            // Runs after a failed assertion too, so no saved game is left behind in the temporary
            // folder.
            Directory.Delete(saved, recursive: true);
        }
    }

    /// <summary>Quake is too dear for 400 coins; Frost goes into the free slot. The saved data is copied out at the end.</summary>
    private static void BuyFrost(string saved)
    {
        using var boot = new DesktopBoot();
        Assert.True(boot.RunUntilShown("GDPR", 300), string.Join("\n", boot.Window.Log));
        // The consent button is invoked directly, since the pointer is created only after the
        // landing screen is up.
        boot.Window.Runtime.Scene.FindObjectsOfType<GDPRView>().Single().ok!.onClick.Invoke();
        Assert.True(boot.RunUntilShown("LandingScreen", LoadFrames), string.Join("\n", boot.Window.Log));
        using var pointer = new Pointer(boot);

        // The welcome story: its next button until it has closed.
        Assert.True(boot.Window.RunUntil(() => Named(boot, "StoryDialog") is not null, 600));
        PassStories(boot, pointer);
        // The story has to be gone and the count on the top panel has to read 400 before any
        // shopping, because the price checks below rest on that sum.
        Assert.True(boot.Window.RunUntil(() => Named(boot, "StoryDialog") is null && Soft(boot) == "400", 300), Soft(boot));

        pointer.Click(Rect(Landing(boot), "Content/BottomPanel/BottomPanel/Tabs/Abilities"), () => Page(boot) is not null);
        // The condition never holds, so this simply runs 30 frames to let the page settle before
        // the picture.
        Assert.True(boot.Window.RunUntil(() => false, 30) || true);
        GoldenImage.AssertMatches(boot.Window.Capture(10), "abilities_tab");

        // Quake costs 500: its window's buy opens the insufficient-funds dialog.
        Card(boot, pointer, "Earthquake");
        pointer.Click(Rect(CardView(boot, "Earthquake"), "Actions/Buy"), () => Window(boot) is not null);
        // 500 against 400 coins: the click counts as taken when the dialog appears, not when the
        // window closes as it does for a purchase.
        pointer.Click(Rect(Window(boot)!, "Panel/Card/Ability/Buy/PriceButton/Face"), () => Named(boot, "GenericDialog") is not null);
        GoldenImage.AssertMatches(boot.Window.Capture(20), "abilities_quake_short");
        // Closing the dialog leaves the ability window open beneath it, so that one is closed
        // separately before the next card is tapped.
        pointer.Click(Rect(Named(boot, "GenericDialog")!, "Panel/Close"), () => Named(boot, "GenericDialog") is null);
        pointer.Click(Rect(Window(boot)!, "Panel/Close"), () => Window(boot) is null);

        // Frost costs 300: bought into the third slot, the window closes.
        Card(boot, pointer, "Frost Nova");
        pointer.Click(Rect(CardView(boot, "Frost Nova"), "Actions/Buy"), () => Window(boot) is not null);
        GoldenImage.AssertMatches(boot.Window.Capture(20), "ability_window_frost");
        pointer.Click(Rect(Window(boot)!, "Panel/Card/Ability/Buy/PriceButton/Face"), () => Window(boot) is null);

        // 400 - 300 = 100. The panel is polled for up to 120 frames, as the new count may show
        // later than the window closes.
        Assert.True(boot.Window.RunUntil(() => Soft(boot) == "100", 120), Soft(boot));
        // Slots count from zero, so 2 is the third one.
        Assert.EndsWith("ab_frost", SlotIcon(boot, 2), StringComparison.Ordinal);
        Assert.Empty(boot.Window.Log);
        // The files are copied while this game is still open; it is disposed when the method
        // returns.
        foreach (var file in Directory.GetFiles(boot.Window.Runtime.Application.persistentDataPath))
        {
            File.Copy(file, Path.Combine(saved, Path.GetFileName(file)));
        }
    }

    /// <summary>
    /// The restart keeps the deck and the purchases; with 900 coins Thorns (800) is bought while every slot is full, so
    /// it waits for a slot: a tap on the background cancels that, the card's equip starts it again, a slot takes it.
    /// </summary>
    private static void BuyThornsWithTheSlotsFull(string saved)
    {
        using var boot = new DesktopBoot();
        foreach (var file in Directory.GetFiles(saved))
        {
            // Coins are raised by editing the saved JSON as text. The pattern includes the comma
            // after the number, so it matches a count of exactly 100, which is what BuyFrost
            // leaves; if that sum or the JSON layout changes, nothing is replaced and the wait for
            // 900 below fails.
            var text = File.ReadAllText(file);
            File.WriteAllText(Path.Combine(boot.Window.Runtime.Application.persistentDataPath, Path.GetFileName(file)),
                text.Replace("\"CurrencyRef_soft\":{\"count\":100,", "\"CurrencyRef_soft\":{\"count\":900,", StringComparison.Ordinal));
        }

        // No consent step here, unlike the first start: the run goes straight to the landing
        // screen over the copied files.
        Assert.True(boot.RunUntilShown("LandingScreen", LoadFrames), string.Join("\n", boot.Window.Log));
        using var pointer = new Pointer(boot);
        // Gives a story dialog 60 frames to open; PassStories does nothing if none is shown when
        // it is called.
        boot.Window.RunUntil(() => false, 60);
        PassStories(boot, pointer);
        pointer.Click(Rect(Landing(boot), "Content/BottomPanel/BottomPanel/Tabs/Abilities"), () => Page(boot) is not null);
        // Proves both halves of the restart before going on: the edited count was loaded and Frost
        // still sits in the third slot.
        Assert.True(boot.Window.RunUntil(() => Soft(boot) == "900" && SlotIcon(boot, 2).EndsWith("ab_frost", StringComparison.Ordinal), 120), Soft(boot));

        Card(boot, pointer, "Thorns");
        pointer.Click(Rect(CardView(boot, "Thorns"), "Actions/Buy"), () => Window(boot) is not null);
        pointer.Click(Rect(Window(boot)!, "Panel/Card/Ability/Buy/PriceButton/Face"), () => Window(boot) is null);
        // The window closing does not by itself mean that equip mode has begun, so the hint is
        // awaited for up to 60 frames.
        Assert.True(boot.Window.RunUntil(() => EquipMode(boot), 60));
        GoldenImage.AssertMatches(boot.Window.Capture(20), "abilities_equip_mode");

        // A tap on the page where no slot or card is ends equip mode and leaves the deck; the card's own equip starts it again.
        pointer.Click(Rect(Page(boot)!, "Deck/DeckLabel"), () => !EquipMode(boot));
        // The first slot still holds its fireball, so cancelling put nothing into the deck.
        Assert.EndsWith("ab_fireball", SlotIcon(boot, 0), StringComparison.Ordinal);
        Assert.True(boot.Window.RunUntil(() => Page(boot)!.transform.Find("Deck/Waiting")!.GetComponentInChildren<AbilityDeckItemView>() is null, 30), "the waiting card stayed");
        Card(boot, pointer, "Thorns");
        pointer.Click(Rect(CardView(boot, "Thorns"), "Actions/Bought/Equip"), () => EquipMode(boot));

        // The click is aimed at the first slot's "Place" child and has taken once that slot's icon
        // is Thorns, replacing the fireball.
        pointer.Click(Rect(Page(boot)!, "Deck/Slots").GetChild(0).Find("Place")!.sceneObject.rectTransform!,
            () => SlotIcon(boot, 0).EndsWith("ab_thorns", StringComparison.Ordinal));
        // 900 - 800 = 100: cancelling and equipping again neither refunded the price nor charged
        // it twice.
        Assert.Equal("100", Soft(boot));
        Assert.False(EquipMode(boot));
        Assert.Empty(boot.Window.Log);
    }

    /// <summary>Every story dialog shown is paged through with its next button until none is left.</summary>
    private static void PassStories(DesktopBoot boot, Pointer pointer)
    {
        // The limit of 20 pages keeps a story that never closes from looping forever.
        for (var page = 0; page < 20 && Named(boot, "StoryDialog") is { } story; page++)
        {
            var text = Texts(story);
            // A page has been turned when the dialog is gone or its texts differ from those read
            // before the click; the 40 frames after it let the next page or dialog come in.
            pointer.Click(Rect(story, "Panel/Next"), () => Named(boot, "StoryDialog") is null || Texts(story) != text);
            boot.Window.RunUntil(() => false, 40);
        }
    }

    /// <summary>
    /// Equip mode is read from the hint's visibility; the abilities page must already exist.
    /// </summary>
    private static bool EquipMode(DesktopBoot boot) => Page(boot)!.transform.Find("Deck/EquipHint")!.sceneObject.activeSelf;

    /// <summary>
    /// A slot without an ability icon gives an empty name instead of throwing, so callers can poll
    /// it while the deck is changing.
    /// </summary>
    private static string SlotIcon(DesktopBoot boot, int slot) =>
        Rect(Page(boot)!, "Deck/Slots").GetChild(slot).Find("Ability/Icon")?.sceneObject.GetComponent<Image>()?.sprite?.name ?? string.Empty;

    /// <summary>The first object of the name under the root view, or none.</summary>
    private static SceneObject? Named(DesktopBoot boot, string name) =>
        boot.Window.Runtime.Scene.FindObjectsOfType<RootView>().Single().sceneObject.GetComponentsInChildren<Transform>().FirstOrDefault(t => t.sceneObject.name == name)?.sceneObject;

    /// <summary>
    /// All texts joined into one string, which PassStories compares to tell one story page from the
    /// next.
    /// </summary>
    private static string Texts(SceneObject root) => string.Join("|", root.GetComponentsInChildren<Text>().Select(text => text.text));

    /// <summary>The soft currency's count on the top panel.</summary>
    private static string Soft(DesktopBoot boot) => Landing(boot).transform.Find("Content/TopPanel")!.sceneObject.GetComponentsInChildren<Transform>()
        .First(t => t.sceneObject.name == "Soft").Find("Item/Count")!.sceneObject.GetComponent<Text>()!.text is var count
            ? System.Text.RegularExpressions.Regex.Match(count.Replace(",", "", StringComparison.Ordinal), "^[0-9]+").Value : "";

    /// <summary>
    /// Throws until the landing screen exists, so callers wait for it first.
    /// </summary>
    private static SceneObject Landing(DesktopBoot boot) =>
        boot.Window.Runtime.Scene.FindObjectsOfType<RootView>().Single().canvasBackground!.transform.Find("LandingScreen")!.sceneObject;

    /// <summary>
    /// Null until the page has been made, which is what the clicks on the tab wait for.
    /// </summary>
    private static SceneObject? Page(DesktopBoot boot) => Landing(boot).transform.Find("Content/Pages/AbilitiesPage")?.sceneObject;

    /// <summary>
    /// Matches a card by any text equal to the title; Single throws when no card or more than one
    /// carries it.
    /// </summary>
    private static SceneObject CardView(DesktopBoot boot, string title) =>
        Page(boot)!.GetComponentsInChildren<AbilityDeckItemView>().Single(card => card.sceneObject.GetComponentsInChildren<Text>().Any(text => text.text == title)).sceneObject;

    /// <summary>
    /// Selects the card by its face until its action buttons show. If they show already,
    /// Pointer.Click sends nothing, so a selected card is not toggled.
    /// </summary>
    private static void Card(DesktopBoot boot, Pointer pointer, string title) =>
        pointer.Click(Rect(CardView(boot, title), "Face"), () => CardView(boot, title).transform.Find("Actions")!.sceneObject.activeSelf);

    private static SceneObject? Window(DesktopBoot boot) => Named(boot, "AbilityWindow");

    /// <summary>
    /// A wrong path fails at once with the path and the root's name instead of as a null reference
    /// later on.
    /// </summary>
    private static RectTransform Rect(SceneObject root, string path) =>
        root.transform.Find(path)?.sceneObject.rectTransform ?? throw new InvalidOperationException($"no {path} under {root.name}");

    /// <summary>The X11 pointer over the game's window: press and release in separate frames, again until the click took.</summary>
    private sealed class Pointer(DesktopBoot boot) : IDisposable
    {
        private readonly X11Client _x11 = new();
        private readonly ulong _window = new X11Client().FindWindow(boot.Window.Title);

        public void Click(RectTransform target, Func<bool> done)
        {
            // Taken once, before the first attempt, so the target must not move while the click is
            // being repeated.
            var (x, y) = Centre(target);
            // The condition is checked before each attempt: a click that is already done is not
            // sent, and one that took is not sent again.
            for (var attempt = 0; attempt < 10 && !done(); attempt++)
            {
                _x11.SendPointerMove(_window, x, y);
                _x11.SendLeftButton(_window, x, y, pressed: true);
                // Waits until the game has seen the press; a release sent within the same frame
                // could hide it.
                boot.Window.RunUntil(() => boot.Window.Runtime.Input.pointerHeld, maxFrames: 30);
                _x11.SendPointerMove(_window, x, y);
                _x11.SendLeftButton(_window, x, y, pressed: false);
                // Waits for the release to be seen and for the result, at most 30 frames, before
                // another attempt.
                boot.Window.RunUntil(() => !boot.Window.Runtime.Input.pointerHeld && done(), maxFrames: 30);
            }

            Assert.True(done(), $"the click on {target.sceneObject.name} at {x},{y} did not take");
        }

        public void Dispose() => _x11.Dispose();

        private static (int x, int y) Centre(RectTransform rect)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            rect.GetWorldCorners(corners);
            var camera = rect.sceneObject.GetComponentInParent<Canvas>()?.placingCamera;
            var screen = RectTransformUtility.WorldToScreenPoint(camera, (corners[0] + corners[2]) / 2);
            // Screen points count from the bottom and X11 from the top, so y is flipped: a point
            // 100 above the bottom edge becomes Height - 100.
            return ((int)screen.X, ScreenSession.Height - (int)screen.Y);
        }
    }
}
