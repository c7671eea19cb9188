/*
 * Carries the player's answer to a lost battle back through the MissionResultCallback given to the
 * constructor. The restart, heroes and abilities commands are built alike by Choice: each writes
 * its value into the callback and then executes close. Executing close alone writes nothing, so
 * the callback keeps the value it had. The badge and the highlight are recomputed from the meta
 * model, the UI model and the root's dialogs as those change.
 */
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Game;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>A lost battle: restart, or back to the heroes, the abilities or home.</summary>
public sealed class MissionFailDialogViewModel : WithCompositeDisposable, IRootDialogViewModel, ICloseableViewModel
{
    public MissionFailDialogViewModel(
        IMetaModel meta, IMetaUIModel uiModel, IRootViewModel root, NotifyBadgeViewModelFactoryDelegate badgeFactory, MissionRef mission,
        MissionResultCallback resultCallback)
    {
        ArgumentNullException.ThrowIfNull(mission);
        ArgumentNullException.ThrowIfNull(resultCallback);
        ArgumentNullException.ThrowIfNull(meta);
        ArgumentNullException.ThrowIfNull(uiModel);
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(badgeFactory);
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
        missionTitle = new LocalizedStringId(mission.title ?? string.Empty, null);
        restart = Choice(resultCallback, MissionResultCallbackTypes.Restart);
        showHeroes = Choice(resultCallback, MissionResultCallbackTypes.ShowHeroes);
        showAbilities = Choice(resultCallback, MissionResultCallbackTypes.ShowAbilities);
        // The store and ability badges are both re-read at each meta change; something new in
        // either is enough.
        badgeHomeButton = badgeFactory(meta.changed.Select(_ => meta.badges.store.IsNewAny() || meta.badges.ability.IsNewAny())).AddTo(this);
        // Either source can change the answer: when another dialog opens above this one, the
        // highlight goes off even though the UI model still asks for it. With no active dialog
        // LastOrDefault gives null, and the result is false.
        isHighlighted = uiModel.changed.Select(static _ => Unit.Default).Merge(root.changed.Select(static _ => Unit.Default))
            .Select(_ => uiModel.IsElementHighlighted(UIElementIdFactory.MissionFailDialogHomeButton()) && ReferenceEquals(root.GetActiveDialogs().LastOrDefault(), this));
    }

    public DialogsStack dialogsStack => DialogsStack.common;

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }

    [ViewBindable]
    public LocalizedStringId missionTitle { get; }

    [ViewBindable]
    public ReactiveCommand restart { get; }

    [ViewBindable]
    public ReactiveCommand showHeroes { get; }

    [ViewBindable]
    public ReactiveCommand showAbilities { get; }

    [ViewBindable]
    public NotifyBadgeViewModel badgeHomeButton { get; }

    /// <summary>The home button's tutorial highlight, only while this is the last dialog.</summary>
    [ViewBindable]
    public IObservable<bool> isHighlighted { get; }

    private ReactiveCommand Choice(MissionResultCallback callback, MissionResultCallbackTypes choice)
    {
        var command = new ReactiveCommand().AddTo(this);
        command.Subscribe(_ =>
        {
            // Set before close is executed, since code that reacts to the closing may read cb at
            // once.
            callback.cb = choice;
            close.Execute();
        }).AddTo(this);
        return command;
    }
}
