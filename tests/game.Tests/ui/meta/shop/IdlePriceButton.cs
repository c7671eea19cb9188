/*
 * Gives the shop page tests a price button with no behaviour: canPay is created false, and the two
 * event streams neither emit nor complete, so subscribers wait without a result.
 */
using System.Reactive;
using System.Reactive.Linq;
using Platform.Reactive;
using Trn.Ost.UI.Game;

namespace Game.Tests.Ui.Meta.Shop;

/// <summary>A price button that never pays.</summary>
public sealed class IdlePriceButton : IPriceButtonViewModel
{
    public IReadOnlyReactiveProperty<bool> canPay { get; } = new ReactiveProperty<bool>(false);

    public ReactiveCommand pay { get; } = new();

    public IObservable<Unit> onPaySuccess => Observable.Never<Unit>();

    public IObservable<Unit> onDisabledTap => Observable.Never<Unit>();

    public void Dispose() => pay.Dispose();
}
