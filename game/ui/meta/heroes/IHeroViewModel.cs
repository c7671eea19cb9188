using Orn.RxMvvm;
using Trn.Game;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>A card of an owned hero that a selection list can pick.</summary>
public interface IHeroViewModel : ISelectable, IDisposable
{
    HeroRef heroRef { get; }

    HeroId heroId { get; }

    IObservable<bool> isUnlocked { get; }

    IObservable<bool> isHighlighted { get; }
}
