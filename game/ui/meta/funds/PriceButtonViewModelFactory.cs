using Platform.Reactive;
using Trn.Reference;

namespace Trn.Ost.UI.Game;

/// <summary>Makes a price button over the price; the optional streams may be null. The caller owns the button.</summary>
public delegate IPriceButtonViewModel PriceButtonViewModelFactory(
    IReadOnlyReactiveProperty<IDictionary<EntityRefId, long>?> price,
    ExternalPriceChecks? externalChecks,
    IReadOnlyReactiveProperty<bool>? isButtonEnabled,
    IObservable<bool>? isNew,
    IObservable<bool>? isHighlighted);
