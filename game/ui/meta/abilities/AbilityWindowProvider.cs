/*
 * Opens ability dialogs without making callers wait. Both entry points end in Show, which makes
 * the window, hands it to the window manager and disposes it when the dialog's task ends. Each
 * dialog listens to a token linked to the provider's own source, so it ends on the caller's
 * cancellation or on the provider's disposal.
 */
using Trn.Ost;
using Orn.RxMvvm;
using Trn.Game;
using Trn.Windows;

namespace Trn.Meta.Views;

/// <summary>Shows one ability window per call; disposing the provider closes the windows it shows.</summary>
public sealed class AbilityWindowProvider : WithCompositeDisposable, IAbilityWindowProvider
{
    private readonly IWindowManager _windowManager;
    private readonly AbilityWindowFactory _windowFactory;
    private readonly CancellationTokenSource _cts = new();

    public AbilityWindowProvider(IWindowManager windowManager, AbilityWindowFactory windowFactory)
    {
        _windowManager = windowManager;
        _windowFactory = windowFactory;
        Add(System.Reactive.Disposables.Disposable.Create(() =>
        {
            // Cancel must come first, as a disposed source can no longer be cancelled.
            _cts.Cancel();
            _cts.Dispose();
        }));
    }

    public void ShowAbilityInfo(AbilityRef abilityRef, CancellationToken cancellationToken) => _ = ShowOnOwnDeck(abilityRef, cancellationToken);

    public void ShowAbilityInfoDeck(AbilityRef abilityRef, IAbilityDeck deck, CancellationToken cancellationToken) => _ = Show(abilityRef, deck, cancellationToken);

    private async Task ShowOnOwnDeck(AbilityRef abilityRef, CancellationToken cancellationToken)
    {
        using var deck = new AbilityDeck();
        // Awaiting, rather than returning the task, keeps the deck state alive until the window
        // has closed.
        await Show(abilityRef, deck, cancellationToken);
    }

    private async Task Show(AbilityRef abilityRef, IAbilityDeck deck, CancellationToken cancellationToken)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, _cts.Token);
        using var window = _windowFactory(abilityRef, deck);
        // IAbilityWindow does not promise the dialog interface, so a factory result without it
        // fails at this cast.
        await _windowManager.ShowDialog((Trn.Ost.UI.Root.IRootDialogViewModel)window, true, linked.Token);
    }
}
