using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Kap.Meta.Model;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// A hero card in a list where the player picks heroes: tappable while it can be picked or is picked (so it can be
/// unpicked), highlighted for the tutorial only while neither picked nor blocked, with the squad's new-hero badge.
/// </summary>
public sealed class MultipleSelectableHeroViewModel : WithCompositeDisposable
{
    private readonly IMetaModel _metaModel;
    private readonly HeroId _heroId;
    private readonly Subject<Unit> _onDisabledTap;

    public MultipleSelectableHeroViewModel(
        IMetaModel metaModel, IMetaUIModel uiModel, HeroId heroId, IHeroViewModel hero, IObservable<bool> isSelected,
        Action<MultipleSelectableHeroViewModel> onSelect, IObservable<bool> canBeSelected, NotifyBadgeViewModelFactoryDelegate badgeFactory)
    {
        _metaModel = metaModel;
        _heroId = heroId;
        this.hero = hero.AddTo(this);
        isMultipleSelected = isSelected;
        this.canBeSelected = canBeSelected;
        select = new ReactiveCommand(canBeSelected.CombineLatest(isSelected, static (can, picked) => can || picked), false).AddTo(this);
        select.Subscribe(_ => onSelect(this)).AddTo(this);
        _onDisabledTap = new Subject<Unit>().AddTo(this);
        isHighlighted = uiModel.changed.CombineLatest(isSelected, canBeSelected, (_, picked, can) =>
            !picked && can && uiModel.IsElementHighlighted(UIElementIdFactory.MultipleSelectableHero(heroId.id)));
        squadBadge = badgeFactory(metaModel.changed.Select(_ => metaModel.badges.squad.IsNew(heroId))).AddTo(this);
    }

    [ViewBindable]
    public IHeroViewModel hero { get; }

    [ViewBindable]
    public IObservable<bool> isMultipleSelected { get; }

    [ViewBindable]
    public IObservable<bool> canBeSelected { get; }

    [ViewBindable]
    public ReactiveCommand select { get; }

    [ViewBindable]
    public IObservable<bool> isHighlighted { get; }

    [ViewBindable]
    public NotifyBadgeViewModel squadBadge { get; }

    /// <summary>Each tap on the card while it can be neither picked nor unpicked: the list it sits in says why.</summary>
    public IObservable<Unit> onDisabledTap => _onDisabledTap;

    /// <summary>A tap on the dimmed card.</summary>
    [ViewBindable]
    public void DisabledTap() => _onDisabledTap.OnNext(Unit.Default);

    /// <summary>Called by the view once the badge has been shown.</summary>
    [ViewBindable]
    public void SquadMarkAsShown() => _metaModel.badges.squad.MarkAsShown(_heroId);
}
