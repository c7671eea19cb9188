using System.Reactive.Linq;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>One slot of a rank-up: the card of the hero picked for it, or none; the slot owns the card.</summary>
public sealed class RankUpSlotViewModel : WithCompositeDisposable
{
    private readonly HeroViewModelFactory _heroFactory;
    private readonly ReactiveProperty<IHeroViewModel?> _hero;

    public RankUpSlotViewModel(HeroViewModelFactory heroFactory)
    {
        _heroFactory = heroFactory ?? throw new ArgumentNullException(nameof(heroFactory));
        _hero = new ReactiveProperty<IHeroViewModel?>(null).AddTo(this);
        Add(System.Reactive.Disposables.Disposable.Create(() => _hero.Value?.Dispose()));
    }

    [ViewBindable]
    public IReadOnlyReactiveProperty<IHeroViewModel?> hero => _hero;

    /// <summary>Shows the hero's card, or none for <see cref="HeroId.Null"/>; the same hero again changes nothing.</summary>
    public void SetHero(HeroId heroId)
    {
        ArgumentNullException.ThrowIfNull(heroId);
        var current = _hero.Value;
        if (current is not null && current.heroId == heroId)
        {
            return;
        }

        current?.Dispose();
        _hero.Value = heroId.IsNull() ? null : _heroFactory(heroId, Observable.Return(true));
    }

    /// <summary>Empties the slot; the dialog's picks stay as they are.</summary>
    public void CancelSelection()
    {
        _hero.Value?.Dispose();
        _hero.Value = null;
    }
}
