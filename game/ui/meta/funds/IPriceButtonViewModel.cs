using System.Reactive;
using Platform.Reactive;

namespace Trn.Ost.UI.Game;

/// <summary>The button through which a currency spending is confirmed; its owner spends on <see cref="onPaySuccess"/>.</summary>
public interface IPriceButtonViewModel : IDisposable
{
    IReadOnlyReactiveProperty<bool> canPay { get; }

    ReactiveCommand pay { get; }

    IObservable<Unit> onPaySuccess { get; }

    /// <summary>Taps while the owner keeps the button disabled.</summary>
    IObservable<Unit> onDisabledTap { get; }
}
