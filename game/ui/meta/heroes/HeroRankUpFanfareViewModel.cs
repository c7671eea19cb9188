using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Reference;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// The rank stars of a hero that has just ranked up: the ranks below the new one lit at once, the new one lighting up
/// when the show animation has ended, the ranks above it dark.
/// </summary>
public sealed class HeroRankUpFanfareViewModel : WithCompositeDisposable, IHeroRankUpFanfareViewModel
{
    public HeroRankUpFanfareViewModel(IMetaModel meta, HeroId rankedUpHero, DialogsStack stack)
    {
        ArgumentNullException.ThrowIfNull(meta);
        dialogsStack = stack;
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
        var shown = new Subject<Unit>().AddTo(this);
        onShow = shown;
        currentLevel = meta.heroes.GetLevel(rankedUpHero);
        maxtLevel = meta.heroes.GetMaxLevel(rankedUpHero);
        var rank = meta.heroes.GetRank(rankedUpHero);
        var stars = new SelectionCollectionModel<IDisposable>().AddTo(this);
        for (var position = 1; position <= meta.heroes.GetMaxRank(); position++)
        {
            stars.Add(new StarAnimationsViewModel(rank >= position, position == rank, shown).AddTo(this));
        }

        starModels = stars;
    }

    public DialogsStack dialogsStack { get; }

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }

    /// <summary>Raised when the show animation has ended.</summary>
    [ViewBindable]
    public ISubject<Unit> onShow { get; }

    /// <summary>Nothing hurries this fanfare.</summary>
    [ViewBindable]
    public IObservable<Unit> rush { get; } = Observable.Never<Unit>();

    [ViewBindable]
    public int currentLevel { get; }

    [ViewBindable]
    public int maxtLevel { get; }

    /// <summary>One star per rank position, from 1 to the game's maximum rank.</summary>
    [ViewBindable]
    public ISelectionCollectionModel<IDisposable> starModels { get; }

    /// <summary>One rank star: lit at once, lighting up after the show, or dark.</summary>
    public sealed class StarAnimationsViewModel : WithCompositeDisposable
    {
        public StarAnimationsViewModel(bool isOn, bool isNew, IObservable<Unit> canShow)
        {
            showLightUp = isOn && !isNew ? Observable.Return(Unit.Default) : Observable.Never<Unit>();
            startLightUp = isOn && isNew ? canShow : Observable.Never<Unit>();
        }

        /// <summary>One unit to each subscriber, at once, for a star that was already lit.</summary>
        [ViewBindable]
        public IObservable<Unit> showLightUp { get; }

        /// <summary>For the new star: a unit each time the show has ended.</summary>
        [ViewBindable]
        public IObservable<Unit> startLightUp { get; }
    }
}
