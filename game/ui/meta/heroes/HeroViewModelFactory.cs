using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>Makes the full card of an owned hero; while <paramref name="isUpdateEnabled"/> is false it holds back model changes. The caller owns the card.</summary>
public delegate IHeroViewModel HeroViewModelFactory(HeroId heroId, IObservable<bool> isUpdateEnabled);
