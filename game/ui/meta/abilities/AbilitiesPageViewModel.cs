using Trn.Ost;
using System.Reactive;
using System.Reactive.Subjects;
using Orn.Portable.Reference;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Root;

namespace Trn.Meta.Views;

/// <summary>The abilities tab: the deck and its pools on a deck state of its own, and the help dialog.</summary>
public sealed class AbilitiesPageViewModel : WithCompositeDisposable, IAbilitiesPageViewModel
{
    public AbilitiesPageViewModel(IMetaModel metaModel, AbilityDeckViewModelFactory deckFactory, ShowEmptyDialogDelegate showEmptyDialog)
    {
        ArgumentNullException.ThrowIfNull(metaModel);
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
        isEnabled = new ReactiveProperty<bool>(false).AddTo(this);
        var deck = new AbilityDeck().AddTo(this);
        abilityDeck = deckFactory(deck).AddTo(this);
        showInfo = ShowHelp(metaModel.configRef, showEmptyDialog).AddTo(this);
    }

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }

    [ViewBindable]
    public IReactiveProperty<bool> isEnabled { get; }

    [ViewBindable]
    public IAbilityDeckViewModel abilityDeck { get; }

    /// <summary>Opens the help dialog of the faction relations.</summary>
    [ViewBindable]
    public ReactiveCommand showInfo { get; }

    /// <summary>The help dialog's command: the dialog stays until it closes itself.</summary>
    public static ReactiveCommand ShowHelp(GameConfigRef config, ShowEmptyDialogDelegate showEmptyDialog)
    {
        var command = new ReactiveCommand();
        command.Subscribe(_ => showEmptyDialog(DialogsStack.common, true, config.elementsHintTemplate ?? string.Empty));
        return command;
    }
}
