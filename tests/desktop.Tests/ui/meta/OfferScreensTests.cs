/*
 * Plays the offers through complete starts of the game with the clock held on a Saturday evening.
 * NewPlayerWithThreeMissionsWon makes the first save, Start boots a game from a save, and the
 * files taken at the end of one start feed the next, which is how the test proves what is
 * remembered. The steps depend on each other: the starter is dismissed and a purchase fails in the
 * first start, the hero pack is bought in the second, and the third finds it gone. Start,
 * HardCurrency and the save builder are internal, so other tests of this assembly can use them.
 */
using Game.BattleWindow;
using System.Text;
using System.Text.RegularExpressions;
using Desktop.Tests.Boot;
using Platform.Sdk;
using PSK;

namespace Desktop.Tests.Ui.Meta;

[Collection(WindowCollection.Name)]
public sealed partial class OfferScreensTests
{
    private const string MainMenu = "LandingScreen";
    private const string Starter = "offerStarter";
    private const string HeroPack = "offerHeroPack";
    private const int LoadFrames = 6000;

    // A Saturday evening: the weekend's hero pack runs, and so does the everyday starter pack.
    private static readonly FrozenClock Saturday = new(new DateTimeOffset(2026, 12, 26, 21, 0, 0, TimeSpan.Zero));

    [WindowFact]
    public void Offers_open_on_the_idle_home_tab_and_are_dismissed_bought_and_remembered_across_starts()
    {
        var saved = NewPlayerWithThreeMissionsWon();

        using (var boot = Start(saved))
        using (var player = new Boot.ScriptedPlayer(boot))
        {
            // Both offers are open at once; the starter is handled first, and closing it must
            // leave the hero pack.
            Assert.True(player.RunUntilDialogs(HeroPack, Starter), string.Join(", ", player.Dialogs) + "\n" + string.Join("\n", boot.Window.Log));
            GoldenImage.AssertMatches(boot.Window.Capture(30), "offer_starter");

            // Close does not dismiss the starter by itself: it brings up a confirmation, and only
            // confirming there leaves the hero pack alone.
            Assert.True(player.Click(Starter, "Panel/Close", () => player.Dialogs.Contains(Starter + "Confirm")));
            GoldenImage.AssertMatches(boot.Window.Capture(30), "offer_starter_confirm");
            Assert.True(player.Click(Starter + "Confirm", "Panel/Confirm", () => player.Dialogs.SequenceEqual([HeroPack])));

            // The bank's answer is set before the click, because the purchase starts with it.
            boot.Psk.bank.outcome = PskPurchaseOutcome.Failed;
            Assert.True(player.Click(HeroPack, "Panel/Buy", () => player.Dialogs.Contains("BankBuyFailed")));
            // The pending dialog is still in the list beside the failure, so the next line checks
            // separately that its panel is not shown.
            Assert.True(player.RunUntilDialogs(HeroPack, "BankItemPendingPurchase", "BankBuyFailed"));
            Assert.False(player.Shown("BankItemPendingPurchase/Panel"), "\"Purchase in progress\" shows beside \"Purchase failed\"");
            GoldenImage.AssertMatches(boot.Window.Capture(30), "offer_purchase_failed");
            // One Ok must clear the whole list, the pending dialog and the hero pack included.
            Assert.True(player.Click("BankBuyFailed", "Panel/Ok", () => player.Dialogs.Count == 0));
            Assert.Empty(boot.Window.Log);
            saved = boot.SavedFiles();
        }

        // Declared outside the starts because the third one compares its balance with this value.
        long hardBefore;
        using (var boot = Start(saved))
        using (var player = new Boot.ScriptedPlayer(boot))
        {
            // Only the hero pack returns, which shows that the starter's dismissal was saved.
            Assert.True(player.RunUntilDialogs(HeroPack), string.Join(", ", player.Dialogs));
            hardBefore = HardCurrency(boot);
            boot.Psk.bank.outcome = PskPurchaseOutcome.Succeeded;
            Assert.True(player.Click(HeroPack, "Panel/Buy", () => player.Dialogs.SequenceEqual(["IapRewardsReceived"])), string.Join(", ", player.Dialogs));
            // The balance is read while the rewards dialog is still open, so the 300 must arrive
            // with the purchase and not with its Ok.
            Assert.Equal(hardBefore + 300, HardCurrency(boot));
            // The offers' next check ends the pack bought for this weekend: its banner leaves the home page.
            Assert.True(player.RunUntil(() => !player.Shown("Side/Frame/OfferBanner"), 240), "the bought hero pack kept its banner");
            GoldenImage.AssertMatches(boot.Window.Capture(30), "offer_rewards");
            Assert.True(player.Click("IapRewardsReceived", "Panel/Ok", () => player.Dialogs.Count == 0));
            Assert.Empty(boot.Window.Log);
            saved = boot.SavedFiles();
        }

        using (var boot = Start(saved))
        using (var player = new Boot.ScriptedPlayer(boot))
        {
            Assert.True(boot.RunUntilShown(MainMenu, LoadFrames));
            Assert.Equal(hardBefore + 300, HardCurrency(boot));
            // Bought once this weekend, the hero pack ends until the next one: no dialog and no banner offer it again.
            player.Run(240);
            Assert.False(player.Shown(HeroPack));
            Assert.False(player.Shown("Side/Frame/OfferBanner"));
        }
    }

    /// <summary>The saved data of a new player who accepted the consent and has won three missions.</summary>
    internal static Dictionary<string, byte[]> NewPlayerWithThreeMissionsWon()
    {
        using var boot = new DesktopBoot(clock: Saturday);
        // A fresh data folder asks for consent first; the main menu comes only after its button is
        // invoked.
        Assert.True(boot.RunUntilShown("GDPR", 300), string.Join("\n", boot.Window.Log));
        boot.Window.Runtime.Scene.FindObjectsOfType<GDPRView>().Single().ok!.onClick.Invoke();
        Assert.True(boot.RunUntilShown(MainMenu, LoadFrames), string.Join("\n", boot.Window.Log));
        using (var player = new Boot.ScriptedPlayer(boot))
        {
            // The story's dialogs greet a new player on Home, one after the other: read them to their end.
            for (var tap = 0; tap < 40; tap++)
            {
                // Leaves the loop once no story dialog is open and none opens within the limit of
                // 240. The loop's own 40 taps keep a story that never ends from hanging the test;
                // the empty dialog list is asserted afterwards.
                if (!player.Dialogs.Contains("StoryDialog") && !boot.Window.RunUntil(() => player.Dialogs.Contains("StoryDialog"), 240))
                {
                    break;
                }

                // A tap may only turn a page and leave the dialog open, so the wait also ends by
                // frame count: tapped at frame 1000, it ends at frame 1041 or when the dialog
                // closes, whichever is first.
                var before = boot.Window.Runtime.Time.frameCount;
                player.Click("StoryDialog", "Tap", () => boot.Window.Runtime.Time.frameCount > before + 40 || !player.Dialogs.Contains("StoryDialog"));
            }

            Assert.Empty(player.Dialogs);
        }

        var files = boot.SavedFiles();
        // Assert.Single returns the one matching name and fails if there is no save or more than
        // one.
        var save = Assert.Single(files.Keys, name => name.StartsWith("offlineGameState", StringComparison.Ordinal));
        var json = Encoding.UTF8.GetString(files[save]);
        // Checked first because Replace returns its input unchanged when nothing matches, and the
        // save would silently keep zero wins.
        Assert.Matches(WinCount(), json);
        // The 1 limits the change to the first match: "totalWinCount": 0 becomes "totalWinCount":3
        // and the rest of the save is kept.
        files[save] = Encoding.UTF8.GetBytes(WinCount().Replace(json, "\"totalWinCount\":3", 1));
        return files;
    }

    /// <summary>
    /// Restores the files and opens the bank's whole range before any frame is run here; callers
    /// run the game up to the screen they need.
    /// </summary>
    internal static DesktopBoot Start(Dictionary<string, byte[]> saved)
    {
        var boot = new DesktopBoot(clock: Saturday);
        boot.Restore(saved);
        boot.Psk.bank.sellsEveryProduct = true;
        return boot;
    }

    /// <summary>The hard currency's count in the top panel.</summary>
    internal static long HardCurrency(DesktopBoot boot)
    {
        var bar = boot.Window.Runtime.Scene.FindObjectsOfType<Platform.Engine.Transform>().First(node => node.sceneObject.name == "CurrencyBar");
        var text = bar.Find("Items/Hard/Item/Count")!.sceneObject.GetComponent<Platform.Engine.Text>()!.text;
        // Only the digits at the start are parsed, so "300 x" reads as 300; a text that starts
        // with anything else gives an empty match and long.Parse throws.
        return long.Parse(LeadingDigits().Match(text).Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    [GeneratedRegex("^[0-9]+")]
    private static partial Regex LeadingDigits();

    /// <summary>
    /// Allows white space after the colon, so the match does not depend on how the save's JSON is
    /// laid out.
    /// </summary>
    [GeneratedRegex("\"totalWinCount\":\\s*0")]
    private static partial Regex WinCount();
}
