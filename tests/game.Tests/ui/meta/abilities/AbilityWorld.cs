using Game.Tests.BattleView;
using Game.Tests.Ui.Meta.Funds;
using Orn.Portable.Reference;
using Orn.RxMvvm;
using Trn.Game;
using Trn.Meta.Views;
using Trn.Ost.UI.Game;
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Game.Tests.Ui.Meta.Abilities;

/// <summary>Ability screens over the offline meta model on the shipped design data; ability windows are recorded, not shown.</summary>
public sealed class AbilityWorld : IDisposable, IAbilityWindowProvider
{
    private AbilityWorld(FundsWorld funds)
    {
        Funds = funds;
    }

    public FundsWorld Funds { get; }

    public MenuWorld Menu => Funds.Menu;

    public Trn.Kap.Meta.Model.MetaModel Model => Menu.Model;

    public RecordingTooltips Tooltips { get; } = new();

    public List<string> Windows { get; } = [];

    public static async Task<AbilityWorld> Start() => new(await FundsWorld.Start());

    public AbilityRef Ability(string name) => Menu.Meta.Reference.Get<AbilityRef>(new EntityRefId("AbilityRef_" + name));

    /// <summary>The slots' abilities by name, "-" for an empty slot.</summary>
    public string Slots() => string.Join(",", Enumerable.Range(0, Model.abilityDeck.rules.GetDeckSize())
        .Select(i => (Model.abilityDeck.rules.GetAbilityAt(i) is { } slot ? (slot.id.id ?? string.Empty).Replace("AbilityRef_", "", StringComparison.Ordinal) : "-")));

    /// <summary>Buys through the rules and signals the change (the offline server is not asked).</summary>
    public void Own(string name)
    {
        var ability = Ability(name);
        Menu.Meta.Rules.inventory.Give(Funds.Soft.id, Model.abilities.rules.GetBuyPrice(ability).GetValueOrDefault(Funds.Soft.id));
        Menu.Meta.Rules.abilities.Buy(ability);
        Model.NotifyChanged();
    }

    public AbilityViewModel Details(AbilityRef ability) => OnMenuThread(() => new AbilityViewModel(
        ability, Model, Menu.Navigator, this, (price, checks, enabled, isNew, highlighted) => new PriceButtonViewModel(
            price, Model, Funds.Sounds, Model.configRef, Menu.ItemFactory, Funds.Regulator, checks, enabled, isNew, badge => new NotifyBadgeViewModel(badge), highlighted),
        Menu.Localization, Model.configRef.abilitiesConfig));

    public AbilityDeckItemViewModel Card(AbilityRef ability, IAbilityDeck deck) => OnMenuThread(() =>
        new AbilityDeckItemViewModel(ability, deck, Details, Model, Menu.Navigator, this, badge => new NotifyBadgeViewModel(badge), Tooltips));

    public AbilityDeckSlotViewModel Slot(int index, IAbilityDeck deck) => new(index, deck, Model, Details);

    public AbilityDeckViewModel DeckViewModel(IAbilityDeck deck) => Menu.OnMainThread(() => new AbilityDeckViewModel(
        deck, Model, Slot, Card, (category, d) => new AbilityPoolViewModel(category, Model, Card, d)), 0);

    public AbilityWindow Window(AbilityRef ability, IAbilityDeck deck) => new(ability, deck, Model, Card);

    public void ShowAbilityInfo(AbilityRef abilityRef, CancellationToken cancellationToken) => Windows.Add("own " + abilityRef.id.id);

    public void ShowAbilityInfoDeck(AbilityRef abilityRef, IAbilityDeck deck, CancellationToken cancellationToken) => Windows.Add("deck " + abilityRef.id.id);

    public void Dispose() => Funds.Dispose();

    /// <summary>
    /// Made on the menu's run time; a card or a slot's details made inside a view's frame (the card waiting for a slot)
    /// leaves that frame's run time current, so the view still finds its templates.
    /// </summary>
    private T OnMenuThread<T>(Func<T> make)
    {
        var current = Platform.Engine.Runtime.CurrentOrNull;
        try
        {
            return Menu.OnMainThread(make, 0);
        }
        finally
        {
            current?.MakeCurrent();
        }
    }

    /// <summary>Records the tooltips asked for; none ever shows.</summary>
    public sealed class RecordingTooltips : ITooltipManager
    {
        public List<TooltipContext> Shown { get; } = [];

        public void Show(TooltipContext context) => Shown.Add(context);

        public void Hide(TooltipContext context)
        {
        }

        public void Release(TooltipContext context)
        {
        }

        public IObservable<ITooltipViewModel?> Observe(TooltipContext context) => System.Reactive.Linq.Observable.Return<ITooltipViewModel?>(null);
    }
}
