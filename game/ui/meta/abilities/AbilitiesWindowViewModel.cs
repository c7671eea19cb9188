/*
 * Shows the ability deck in a dialog of its own, with a top panel above it. The constructor builds
 * a fresh deck state, hands it to the deck factory and registers what it creates for disposal with
 * the window. Selection and equip mode therefore belong to this window and are not shared with the
 * abilities page.
 */
using Trn.Ost;
using System.Reactive;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Trn.Meta.Views;

/// <summary>The abilities page's content as a dialog with its own top panel.</summary>
public sealed class AbilitiesWindowViewModel : WithCompositeDisposable, IRootDialogViewModel
{
    public AbilitiesWindowViewModel(IMetaModel metaModel, AbilityDeckViewModelFactory deckFactory, ShowEmptyDialogDelegate showEmptyDialog, TopPanelViewModelFactory topPanelFactory)
    {
        ArgumentNullException.ThrowIfNull(metaModel);
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
        isEnabled = new ReactiveProperty<bool>(false).AddTo(this);
        var deck = new AbilityDeck().AddTo(this);
        abilityDeck = deckFactory(deck).AddTo(this);
        // The window's type is the owner key that the top panel passes on to its currency bar.
        topPanel = topPanelFactory(typeof(AbilitiesWindowViewModel)).AddTo(this);
        // ShowHelp leaves the command's disposal to its caller, hence the AddTo here.
        showInfo = AbilitiesPageViewModel.ShowHelp(metaModel.configRef, showEmptyDialog).AddTo(this);
    }

    public DialogsStack dialogsStack => DialogsStack.common;

    [ViewBindable]
    public ReactiveCommand close { get; }

    public ISubject<Unit> closed { get; }

    /// <summary>Never changed by the window.</summary>
    [ViewBindable]
    public IReactiveProperty<bool> isEnabled { get; }

    [ViewBindable]
    public IAbilityDeckViewModel abilityDeck { get; }

    [ViewBindable]
    public ITopPanelViewModel topPanel { get; }

    [ViewBindable]
    public ReactiveCommand showInfo { get; }
}
