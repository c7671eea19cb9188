/*
 * Builds real views from the shipped templates and checks that they bind, react and leave the log
 * empty. Each test uses two environments: a StoreWorld for the model and localization, and a
 * ContentRuntime with the shipped content for the scene objects. View models from the model are
 * made on the world's main thread, TypedBinder.CreateChild turns them into views, and frames are
 * then stepped on the content runtime. ShippedPictures prepares the session so that the icons name
 * pictures in that content.
 */
using Game.Tests.Fixtures;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.UI.Meta;

namespace Game.Tests.Ui.Meta.Store;

/// <summary>The shipped store, offer and feedback templates bound to their view models over the offline meta model.</summary>
public sealed class StoreTemplateTests
{
    /// <summary>
    /// Runs once, before the first test, so the component types of the binder's assembly are
    /// registered before a template is built.
    /// </summary>
    static StoreTemplateTests() => TemplateComponentTypes.RegisterAll(typeof(TypedBinder).Assembly);

    /// <summary>
    /// The always-on starter offer, with the shipped pictures for the fixture's currencies and banner: every sprite is
    /// found as a resource, so no lookup reaches the process-wide atlases, which only their own tests set.
    /// </summary>
    private static void ShippedPictures(Rules.Session.SessionData session)
    {
        // Comes first, so that the pictures set below win over the helper's values.
        StoreWorld.AlwaysStarter(session);
        var fixture = session.Fixture;
        (fixture.SoftCurrency.icon, fixture.SoftCurrency.iconMany) = ("pictures/meta/soft", "pictures/meta/soft_many");
        (fixture.HardCurrency.icon, fixture.HardCurrency.iconMany) = ("pictures/meta/hard", "pictures/meta/hard_many");
        fixture.Energy.icon = "pictures/meta/energy";
        fixture.Flow.StarterOffer.bannerIcon = "pictures/offers/starterBanner";
    }

    [Theory]
    [InlineData("bank/item")]
    [InlineData("bank/offer")]
    public async Task AStoreCardBindsItsProductAndItsAnimatorShowsAndHidesIt(string template)
    {
        using var world = await StoreWorld.Start(ShippedPictures);
        world.ListOffers();
        // First throws if no visible product uses the template, so each inline case needs such a
        // product in the fixture.
        var bankItem = world.Model.bankModel.GetVisibleProducts().First(item => item.bankItemRef.template == template);
        using var card = world.OnMainThread(() => new BankItemViewModel(bankItem, world.Model, world.Meta.Rules.timeContext, world.Localization, world.Reward));
        using var content = new ContentRuntime(contentFolder: ContentRuntime.ShippedContent);
        // Using declarations end in reverse order: the view goes first, then the runtime it lives
        // in, then the card and the world.
        using var view = new TypedBinder { localization = world.Localization }.CreateChild(card, null);

        var service = view.sceneObject.GetComponent<ListItemAnimationService>()!;
        var group = view.sceneObject.GetComponent<CanvasGroup>()!;
        Step(content, 2);

        var show = MainThreadCall.Run(content.Runtime, () => service.Show(0, false, CancellationToken.None));
        // Ten frames are 0.5 s, far below the three seconds after which the service gives up
        // waiting. The task can therefore only be complete because the template's own clip raised
        // the callback.
        Step(content, 10);
        Assert.True(show.IsCompletedSuccessfully);
        Assert.Equal(1f, group.alpha);
        Assert.Equal(card.price, view.sceneObject.transform.Find("Buy/Label")!.sceneObject.GetComponent<Text>()!.text);

        var buy = view.sceneObject.transform.Find("Buy")!.sceneObject.GetComponent<Button>()!;
        Assert.True(buy.interactable);
        // No frame is stepped before the check, so the binding has to switch the button at once.
        card.ForceInavailable(true);
        Assert.False(buy.interactable);

        // A forced hide has to finish within three frames, 0.15 s, and leave the card fully
        // transparent.
        var hide = MainThreadCall.Run(content.Runtime, () => service.Hide(0, true, CancellationToken.None));
        Step(content, 3);
        Assert.True(hide.IsCompletedSuccessfully);
        Assert.Equal(0f, group.alpha);
        // Problems that are only logged while the template is built or bound fail the test here.
        Assert.Empty(content.Log);
    }

    [Fact]
    public async Task ABannerShowsItsPictureAndCountdownAndItsTapOpensItsOffer()
    {
        using var world = await StoreWorld.Start(ShippedPictures);
        world.ListOffers();
        var opened = new List<IOfferModel>();
        var offer = world.Model.offers.GetActive()[0];
        using var banner = world.OnMainThread(() => new OfferBannerViewModel(offer, world.Model, world.Meta.Rules.timeContext, world.Localization, opened.Add));
        using var content = new ContentRuntime(contentFolder: ContentRuntime.ShippedContent);
        // The third argument names the template for this view; the other tests leave that choice
        // to the view model.
        using var view = new TypedBinder { localization = world.Localization }.CreateChild(banner, null, _ => "OfferBanner");
        Step(content, 1);

        // Sends a left click to the button's pointer handler, so the path from button to command
        // is tested and not just the command.
        view.sceneObject.transform.Find("Face")!.sceneObject.GetComponent<Button>()!.OnPointerClick(new PointerEventData(null) { button = PointerButton.Left });
        Step(content, 1);

        Assert.Same(offer, Assert.Single(opened));
        Assert.NotNull(view.sceneObject.transform.Find("Face")!.sceneObject.GetComponent<Image>()!.sprite);
        // The text comes from the countdown binding, so only its presence is checked and not a
        // value that depends on the clock.
        Assert.NotEqual("", view.sceneObject.transform.Find("Face/Timer/Value")!.sceneObject.GetComponent<Text>()!.text);
        Assert.Empty(content.Log);
    }

    [Fact]
    public async Task EveryFeedbackDialogTheBlockScreenAndTheRewardsDialogShowFromTheirTemplates()
    {
        using var world = await StoreWorld.Start(ShippedPictures);
        var rewards = new Dictionary<Trn.Reference.EntityRefId, long> { [world.Meta.Fixture.HardCurrency.id] = 5 };
        using var content = new ContentRuntime(contentFolder: ContentRuntime.ShippedContent);
        var binder = new TypedBinder { localization = world.Localization };
        // Each entry has to be IDisposable, as the last loop casts it. A new feedback dialog can
        // be covered by adding it here.
        object[] models =
        [
            new BankItemPendingPurchaseViewModel(), new BankBuyFailedViewModel(), new BankBuyCancelledViewModel(), new BankBuyTimeoutViewModel(),
            new BankInactiveViewModel(), new ConnectionTimeoutViewModel(DialogsStack.bank), new BlockScreenPurchasingViewModel(true),
            new IapRewardsReceivedViewModel(rewards, null, world.Model, world.Reward),
        ];

        // ToList creates the views now and once. A lazy Select would build a new set at each pass,
        // in the count and again in the dispose loop.
        var views = models.Select(model => binder.CreateChild(model, null)).ToList();
        Step(content, 2);

        // Two frames later each model's view must still be there.
        Assert.Equal(models.Length, views.Count(view => !view.sceneObject.IsDestroyed));
        Assert.Empty(content.Log);
        // Views go before their models, so no view is left bound to a disposed model.
        foreach (var view in views)
        {
            view.Dispose();
        }

        foreach (var model in models)
        {
            ((IDisposable)model).Dispose();
        }
    }

    /// <summary>
    /// Steps the content runtime only, at 0.05 s a frame; the world's clock does not move with it.
    /// </summary>
    private static void Step(ContentRuntime content, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            content.Runtime.Step(0.05f);
        }
    }
}
