/*
 * Plays the desktop game through its own screens with a scripted player, to check the store and
 * the offers tied to it. The first test boots twice over one temporary directory: it has a
 * purchase refused, buys a pack, then expects the second boot to report the larger balance. The
 * second test starts from a prepared save, closes two offer dialogs, and looks for the result in
 * the store's list and among the home banners. The steps must keep their order, because a click
 * relies on the dialogs that earlier steps left open or closed.
 */
using Desktop.Tests.Boot;
using Game.BattleWindow;
using Platform.Engine;
using Platform.Sdk;
using Trn.Ost.UI;
using Trn.Ost.UI.Meta;

namespace Desktop.Tests.Ui.Meta;

[Collection(WindowCollection.Name)]
public sealed class StoreScreensTests
{
    private const string MainMenu = "LandingScreen";
    private const string Plus = "CurrencyBar/Items/Hard/Item/Plus";
    private const int LoadFrames = 6000;
    /// <summary>
    /// Both boots of the first test store this same id, so the second one asks for the player whose
    /// purchase the first one made.
    /// </summary>
    private const string PlayerId = "2f0c4b9e-7a1d-4c55-8e3b-6d9a0f1c2b47";

    [WindowFact]
    public void The_plus_opens_the_store_whose_show_more_reveals_every_pack_and_a_bought_pack_is_granted_and_kept()
    {
        var data = Directory.CreateTempSubdirectory("store-game-").FullName;
        try
        {
            // Declared outside the using blocks because the second boot compares its balance with
            // the value read in the first.
            long before;
            using (var game = Boot(data))
            using (var player = new ScriptedPlayer(game))
            {
                // The welcome story comes first; the map's own story follows once Home shows it.
                Assert.True(player.RunUntil(() => player.Shown("StoryDialog"), 600));
                // Waits up to 240 frames for another story and ends at the first wait that brings
                // none. The cap of 12 pages keeps a story that never goes away from looping
                // forever.
                for (var page = 0; page < 12 && player.RunUntil(() => player.Shown("StoryDialog"), 240); page++)
                {
                    player.Click("StoryDialog/Panel/Next", () => !player.Shown("StoryDialog"));
                }

                // Read once the stories are gone and before any purchase, so the refused purchase
                // must leave exactly this amount and the granted one must add to it.
                before = OfferScreensTests.HardCurrency(game);
                Assert.True(player.Click(Plus, () => player.Shown("Bank/Priority")), "the hard currency's plus opens the store\n" + string.Join("\n", game.Window.Log));
                var store = player.Find("Bank")!.GetComponent<BankView>()!;
                player.Park();
                player.Run(60);
                Assert.Equal(["BankItemRef_gems", "BankItemRef_gemsPile", "BankItemRef_gemsChest"], store.priorityItems);
                GoldenImage.AssertMatches(game.Window.Capture(10), "store_first_page");

                // A purchase the store refuses: its failure takes the in-progress notice's place, over the notice's cover.
                game.Psk.bank.outcome = PskPurchaseOutcome.Failed;
                Assert.True(player.Click("BankItemRef_gems/Buy", () => player.Shown("BankBuyFailed")), string.Join(", ", player.Dialogs));
                // The in-progress notice stays in the list of open dialogs beneath the failure, so
                // only the check of its panel below tells that it is hidden. Confirming the
                // failure must then remove both and leave the store alone.
                Assert.Equal(["Bank", "BankItemPendingPurchase", "BankBuyFailed"], player.Dialogs);
                Assert.False(player.Shown("BankItemPendingPurchase/Panel"), "\"Purchase in progress\" shows beside \"Purchase failed\"");
                Assert.True(player.Click("BankBuyFailed", "Panel/Ok", () => player.Dialogs.SequenceEqual(["Bank"])), string.Join(", ", player.Dialogs));
                Assert.Equal(before, OfferScreensTests.HardCurrency(game));
                game.Psk.bank.outcome = PskPurchaseOutcome.Succeeded;

                Assert.True(player.Click("ShowMore/Button", () => player.Shown("Bank/All")), "show-more reveals the full list");
                player.Park();
                player.Run(120);
                Assert.Equal(["BankItemRef_gems", "BankItemRef_gemsPile", "BankItemRef_gemsChest", "BankItemRef_goldPile", "BankItemRef_goldChest"], store.allItems);
                Assert.True(player.Find("All/Content/Row1/BankItemRef_goldChest")!.GetComponent<UIElementVisibilityService>()!.isPartialVisible.Value, "the cards know they are seen");
                GoldenImage.AssertMatches(game.Window.Capture(10), "store_full_list");

                // Either dialog counts, since the purchase may finish before the pending notice is
                // seen. The next line then waits for the rewards in both cases.
                Assert.True(player.Click("All/Content/Row0/BankItemRef_gemsPile/Buy", () => player.Shown("BankItemPendingPurchase") || player.Shown("IapRewardsReceived")));
                Assert.True(player.RunUntil(() => player.Shown("IapRewardsReceived"), 600), string.Join("\n", game.Window.Log));
                // The pile grants 300: a balance of 500 before the purchase would have to read 800
                // here. The refused attempt must have added nothing for this to hold.
                Assert.Equal(before + 300, OfferScreensTests.HardCurrency(game));
                Assert.True(player.Click("IapRewardsReceived/Panel/Ok", () => !player.Shown("IapRewardsReceived")));
                Assert.True(player.Click("Bank/Header/Close", () => !player.Shown("Bank")));

                // The four tabs switch among their pages; each shows alone.
                string[] pages = ["HeroesPage", "AbilitiesPage", "HeroShopPage", "HomePage"];
                // Zip pairs by position, so the tab names must keep the order of the pages: Shop
                // goes with HeroShopPage, for example. Home comes last, which leaves the game on
                // its home page.
                foreach (var (tab, page) in new[] { "Heroes", "Abilities", "Shop", "Home" }.Zip(pages))
                {
                    // Filters the four pages down to those shown and wants exactly the tab's own.
                    // A previous page that is still visible makes the sequence two long, and the
                    // click goes on waiting.
                    Assert.True(player.Click("Tabs/" + tab, () => pages.Where(player.Shown).SequenceEqual([page])), $"the {tab} tab shows {string.Join(", ", pages.Where(player.Shown))}");
                    // Opening a page may start a story that would cover the tabs, so it is clicked
                    // away before the next tab. Thirty frames without a story end the wait.
                    for (var story = 0; story < 12 && player.RunUntil(() => player.Shown("StoryDialog"), 30); story++)
                    {
                        player.Click("StoryDialog/Panel/Next", () => !player.Shown("StoryDialog"));
                    }
                }

                Assert.Empty(game.Window.Log);
            }

            // The first game has been disposed by now, so the balance can only come from what was
            // kept outside that instance.
            using (var game = Boot(data))
            {
                Assert.Equal(before + 300, OfferScreensTests.HardCurrency(game));
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [WindowFact]
    public void On_a_weekend_after_three_missions_the_offers_show_in_the_store_and_as_banners_on_home_that_open_their_dialogs()
    {
        var saved = OfferScreensTests.NewPlayerWithThreeMissionsWon();
        using var game = OfferScreensTests.Start(saved);
        using var player = new ScriptedPlayer(game);
        // Both offers must be up before either is closed, because the steps below close them one
        // after the other.
        Assert.True(player.RunUntil(() => player.Shown("offerStarter") && player.Shown("offerHeroPack"), 600), string.Join("\n", game.Window.Log));
        Assert.True(player.Click("offerStarter/Panel/Close", () => player.Shown("offerStarterConfirm")));
        Assert.True(player.Click("offerStarterConfirm/Panel/Confirm", () => !player.Shown("offerStarter")));
        // This offer may close at once or ask for confirmation first. The condition accepts both
        // outcomes, and the branch below confirms only when the question did appear.
        Assert.True(player.Click("offerHeroPack/Panel/Close", () => !player.Shown("offerHeroPack") || player.Shown("offerHeroPackConfirm")));
        if (player.Shown("offerHeroPackConfirm"))
        {
            Assert.True(player.Click("offerHeroPackConfirm/Panel/Confirm", () => !player.Shown("offerHeroPack")));
        }

        Assert.True(player.RunUntil(() => player.Shown("Side/Frame/OfferBanner"), 120), "the active offers show their banners beside the map");
        player.Park();
        player.Run(30);
        GoldenImage.AssertMatches(game.Window.Capture(10), "home_offer_banners");

        Assert.True(player.Click(Plus, () => player.Shown("Bank/Priority")));
        Assert.True(player.Click("ShowMore/Button", () => player.Shown("Bank/All")));
        player.Park();
        player.Run(120);
        var store = player.Find("Bank")!.GetComponent<BankView>()!;
        // The dismissed starter pack has left the store; the weekend's hero pack comes after the plain packs.
        Assert.Equal("BankItemRef_heroPack", store.allItems[^1]);
        GoldenImage.AssertMatches(game.Window.Capture(10), "store_offer_cards");
        Assert.True(player.Click("Bank/Header/Close", () => !player.Shown("Bank")));

        // The path does not say which offer the banner belongs to, so the dialog of either one is
        // accepted.
        Assert.True(player.Click("Side/Frame/OfferBanner/Face", () => player.Shown("offerStarter") || player.Shown("offerHeroPack")), "a banner opens its offer");
        Assert.Empty(game.Window.Log);
    }

    /// <summary>
    /// Starts a game over the given directory and returns it once the main menu shows. The
    /// protection file and the player id are written before the frames below run, so loading finds
    /// them in place. The caller owns the returned game and must dispose it.
    /// </summary>
    private static DesktopBoot Boot(string data)
    {
        var game = new DesktopBoot(data);
        File.WriteAllText(Path.Combine(game.Window.Runtime.Application.persistentDataPath, Platform.Sdk.PskDataProtection.FileName), "basic");
        // PlayerPrefs is static and is handed no runtime, so this game's runtime is made current
        // before the id is stored.
        game.Window.Runtime.MakeCurrent();
        PlayerPrefs.SetString(Trn.Kap.Meta.Protocol.OfflineSaveStorage.PlayerIDKey, PlayerId);
        Assert.True(game.RunUntilShown(MainMenu, LoadFrames), string.Join("\n", game.Window.Log));
        // The condition never holds, so this simply runs ten more frames after the menu first
        // shows.
        game.Window.RunUntil(() => false, 10);
        return game;
    }
}
