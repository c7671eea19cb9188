using Orn.DI;
using Orn.Localization;
using Orn.Portable.Reference;
using Orn.SoundManager;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Game;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Trn.Kap.Meta;

/// <summary>The meta scope's price buttons, funds regulator and the dialogs behind them.</summary>
public static class FundsFlows
{
    public static PriceButtonViewModelFactory PriceButton(IScope scope) => (price, externalChecks, isButtonEnabled, isNew, isHighlighted) =>
        new PriceButtonViewModel(
            price, scope.Resolve<IMetaModel>(), scope.Resolve<ISoundManager>(), scope.Resolve<GameConfigRef>(), scope.Resolve<IItemViewModelFactory>(),
            scope.Resolve<IFundsRegulator>(), externalChecks, isButtonEnabled, isNew, scope.Resolve<NotifyBadgeViewModelFactoryDelegate>(), isHighlighted);

    public static IFundsRegulator Regulator(IScope scope) =>
        new FundsRegulator(scope.Resolve<IMetaModel>(), scope.Resolve<ShowExchangeDialog>(), scope.Resolve<ShowCantPayPriceDialog>());

    /// <summary>Reads the energy text from the configuration at each call.</summary>
    public static ShowCantPayEnergyHint CantPayEnergyHint(IScope scope) => () =>
        scope.Resolve<ShowLocalizedTextHint>()(new LocalizedStringId(scope.Resolve<IMetaModel>().configRef.fundsConfigRef?.cantPayEnergyMessage ?? string.Empty, string.Empty));

    /// <summary>Takes the dialog's factory once; the dialog is disposed after a normal close.</summary>
    public static ShowExchangeDialog ExchangeDialog(IScope scope)
    {
        var factory = scope.Resolve<ExchangeCurrencyDialogViewModelFactory>();
        return async (originalPrice, stack, onSuccessfulExchange, token) =>
        {
            var dialog = factory(originalPrice, stack, onSuccessfulExchange);
            await scope.Resolve<IRootViewModel>().ShowDialog(dialog, true, token);
            dialog.Dispose();
        };
    }

    /// <summary>Takes the meta model and the item factory once.</summary>
    public static ExchangeCurrencyDialogViewModelFactory ExchangeDialogViewModel(IScope scope)
    {
        var meta = scope.Resolve<IMetaModel>();
        var items = scope.Resolve<IItemViewModelFactory>();
        return (originalPrice, stack, onSuccessfulExchange) => new ExchangeCurrencyDialogViewModel(
            meta, items, scope.Resolve<IFundsRegulator>(), scope.Resolve<ShowBankDelegate>(), originalPrice, stack, onSuccessfulExchange,
            scope.Resolve<TopPanelViewModelFactory>());
    }

    /// <summary>
    /// The informing generic dialog in the bank stack: red header, the configured texts, the shortfall's items when the
    /// configuration asks for them, and a green button and the close button that both only close it. The configuration
    /// and the body factory are taken once.
    /// </summary>
    public static ShowCantPayPriceDialog CantPayPriceDialog(IScope scope)
    {
        var config = scope.Resolve<IMetaModel>().configRef.fundsConfigRef ?? new FundsConfigRef();
        var body = scope.Resolve<GenericDialogBodyPriceItemsFactory>();
        return async (price, token) =>
        {
            using var dialogSource = new CancellationTokenSource();
            using var linked = CancellationTokenSource.CreateLinkedTokenSource(dialogSource.Token, token);
            await scope.Resolve<ShowGenericDialogViewModel>()(dialog =>
            {
                dialog.SetStack(DialogsStack.bank);
                dialog.SetRedHeader(true);
                dialog.SetHeader(Lid(config.insufficientFundsHeaderLid));
                dialog.SetBody(Lid(config.insufficientFundsBodyLid));
                if (config.showMissingItems)
                {
                    dialog.AddBodyPrototype(body(price));
                }

                dialog.AddButtonGreenText().SetText(Lid(config.insufficientFundsButtonLid)).SetAction(dialogSource.Cancel);
                dialog.EnableDefaultCloseButton(null);
            }, linked.Token);
        };
    }

    public static GenericDialogBodyPriceItemsFactory PriceItemsBody(IScope scope) => price => new GenericDialogBodyPriceItems(price, scope.Resolve<IItemViewModelFactory>());

    /// <summary>Takes the store opener and the item factory once.</summary>
    public static CantPayCurrencyDialogViewModelFactory CantPayCurrencyDialog(IScope scope)
    {
        var showBank = scope.Resolve<ShowBankDelegate>();
        var items = scope.Resolve<IItemViewModelFactory>();
        return (missing, stack) => new CantPayCurrencyDialogViewModel(missing, stack, showBank, items, scope.Resolve<TopPanelViewModelFactory>());
    }

    private static LocalizedStringId Lid(string? id) => new(id ?? string.Empty, string.Empty);
}
