using Orn.Localization;
using Orn.RxMvvm;
using Platform.Reactive;

namespace Trn.Ost.UI.Meta;

/// <summary>One product card of the store.</summary>
public interface IBankItemViewModel : IDisposable
{
    string refId { get; }

    IDisposableSelectionCollectionModel<IBankRewardItemViewModel> rewards { get; }

    IBankRewardItemViewModel firstReward { get; }

    IDisposableSelectionCollectionModel<IBankRewardItemViewModel> allButFirstRewards { get; }

    string price { get; }

    LocalizedStringId name { get; }

    string icon { get; }

    string background { get; }

    bool isBest { get; }

    bool isOneOnly { get; }

    IReadOnlyReactiveProperty<bool> isAvailable { get; }

    /// <summary>True keeps the card unavailable whatever the store says; false returns it to the store's answer.</summary>
    void ForceInavailable(bool force);

    bool hasEndTime { get; }

    IReadOnlyReactiveProperty<string> timeLeft { get; }

    ReactiveCommand buyRequest { get; }

    /// <summary>A candidate for the store's first page.</summary>
    bool isPrimary { get; }
}
