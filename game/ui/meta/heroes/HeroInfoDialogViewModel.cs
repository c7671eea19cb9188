/*
 * Assembles the hero dialog in its constructor and leaves it to run on streams. Child view models
 * and commands are tied to the dialog's lifetime through AddTo, and the badge, highlight and
 * power-up flags are queried again on each change of the model they depend on. Commands lead
 * outward, to the power-up dialog or the tooltip manager. A tooltip goes round through its key: a
 * command shows the key, and the matching subview stream observes it.
 */
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Kap.Meta.Model;
using Trn.Meta.Views;
using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>One hero: its card, equipment slots, linked ability, tooltips, rank-up badge and the way to its power-up.</summary>
public sealed class HeroInfoDialogViewModel : WithCompositeDisposable, IRootDialogViewModel
{
    public HeroInfoDialogViewModel(
        HeroId heroId,
        IMetaModel meta,
        IMetaUIModel uiModel,
        HeroViewModelFactory heroFactory,
        ShowHeroPowerUpDialog showHeroPowerUp,
        EquipmentItemSlotViewModelFactory slotFactory,
        ITooltipManager tooltipManager,
        NotifyBadgeViewModelFactoryDelegate badgeFactory,
        AbilityViewModelFactory abilityFactory)
    {
        ArgumentNullException.ThrowIfNull(meta);
        ArgumentNullException.ThrowIfNull(uiModel);
        ArgumentNullException.ThrowIfNull(heroFactory);
        ArgumentNullException.ThrowIfNull(showHeroPowerUp);
        ArgumentNullException.ThrowIfNull(slotFactory);
        ArgumentNullException.ThrowIfNull(tooltipManager);
        ArgumentNullException.ThrowIfNull(badgeFactory);
        ArgumentNullException.ThrowIfNull(abilityFactory);
        // Looked up once: the name, back, slots and ability below stay those of this definition
        // while the dialog lives.
        var heroRef = meta.heroes.GetRef(heroId);
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
        heroBack = heroRef.back;
        heroName = new LocalizedStringId(heroRef.nickname ?? string.Empty, string.Empty);
        // The constant true keeps this card's update gate open for as long as the dialog lives.
        mainHero = heroFactory(heroId, Observable.Return(true)).AddTo(this);
        onUpgradeClick = new ReactiveCommand().AddTo(this);
        // The returned task is dropped, so this dialog neither waits for the power-up dialog nor
        // closes itself.
        onUpgradeClick.Subscribe(_ => showHeroPowerUp(heroId, CancellationToken.None)).AddTo(this);
        // ToList runs the factory once per slot, here. Left lazy, the query would build and
        // register new slot view models at every enumeration, and the view could not read them by
        // index. A hero without a category gets no slots.
        slots = (heroRef.category?.suitableEquipments ?? []).Select(slotRef => slotFactory(heroId, slotRef).AddTo(this)).ToList();

        // The same key must serve Observe, Show and Release; with differing keys the subview would
        // miss the tooltip or the release would not reach it.
        var heroTooltip = Tooltips.HeroInfo(heroId);
        tooltipSubview = tooltipManager.Observe(heroTooltip);
        showTooltip = new ReactiveCommand().AddTo(this);
        showTooltip.Subscribe(_ => tooltipManager.Show(heroTooltip)).AddTo(this);
        // A key of its own keeps the ability tooltip apart from the hero tooltip, so each subview
        // follows its own command.
        var abilityTooltip = Tooltips.HeroAbility(heroId);
        abilityTooltipSubview = tooltipManager.Observe(abilityTooltip);
        showAbilityTooltip = new ReactiveCommand().AddTo(this);
        showAbilityTooltip.Subscribe(_ => tooltipManager.Show(abilityTooltip)).AddTo(this);
        // A tooltip still showing when the dialog closes would keep its key counted and never open again.
        Add(System.Reactive.Disposables.Disposable.Create(() =>
        {
            tooltipManager.Release(heroTooltip);
            tooltipManager.Release(abilityTooltip);
        }));

        ability = heroRef.linkedAbility is { } linked ? abilityFactory(linked).AddTo(this) : null;
        // Asks again whether the next rank is new at every meta change, so the badge can go out
        // while the dialog is open.
        runkUpBadge = badgeFactory(meta.changed.Select(_ => meta.badges.hero.heroNextRank.IsNew(heroId))).AddTo(this);
        isRankUpButtonHighlighted = uiModel.changed.Select(_ => uiModel.IsElementHighlighted(UIElementIdFactory.RankUpHeroInfoDialogButton()));
        canPowerup = meta.changed.Select(_ => !meta.heroes.IsMaxRankReached(heroId));
    }

    public DialogsStack dialogsStack => DialogsStack.common;

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }

    [ViewBindable]
    public string? heroBack { get; }

    [ViewBindable]
    public LocalizedStringId heroName { get; }

    [ViewBindable]
    public IHeroViewModel mainHero { get; }

    /// <summary>Opens the hero's power-up dialog.</summary>
    [ViewBindable]
    public ReactiveCommand onUpgradeClick { get; }

    /// <summary>One per slot the hero's category fits, in the category's order.</summary>
    public IReadOnlyList<EquipmentItemSlotViewModel> slots { get; }

    [ViewBindable]
    public IObservable<ITooltipViewModel?> tooltipSubview { get; }

    [ViewBindable]
    public ReactiveCommand showTooltip { get; set; }

    [ViewBindable]
    public IObservable<ITooltipViewModel?> abilityTooltipSubview { get; }

    [ViewBindable]
    public ReactiveCommand showAbilityTooltip { get; set; }

    /// <summary>The card of the hero's linked ability; null without one.</summary>
    [ViewBindable]
    public IAbilityViewModel? ability { get; }

    [ViewBindable]
    public NotifyBadgeViewModel runkUpBadge { get; }

    [ViewBindable]
    public IObservable<bool> isRankUpButtonHighlighted { get; }

    /// <summary>False at the maximum rank.</summary>
    [ViewBindable]
    public IObservable<bool> canPowerup { get; }
}
