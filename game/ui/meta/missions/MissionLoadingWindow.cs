using System.Reactive;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Ost;
using Trn.Ost.UI;
using Trn.Ost.UI.Root;

namespace Trn.Meta.MissionLoading;

/// <summary>The fixed loading screen shown while a battle's scenes load and unload; it carries no data.</summary>
public sealed class MissionLoadingWindow : WithCompositeDisposable, IRootDialogViewModel, ICloseableViewModel
{
    public MissionLoadingWindow()
    {
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
    }

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }

    public DialogsStack dialogsStack => DialogsStack.missionLoading;
}
