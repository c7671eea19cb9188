using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Kap.Meta.Model;
using Trn.Ost;
using Trn.Ost.UI.Meta;
using Trn.UI.Meta;

namespace Trn.Meta.Views;

/// <summary>The Home tab's page: the mission map; while it is the visible page the Home tab shows no badge.</summary>
public sealed class HomePageViewModel : WithCompositeDisposable, IPageViewModel
{
    public HomePageViewModel(IMetaModel meta, IMetaUIModel uiModel, MissionMapViewModelFactory missionMapViewModelFactory)
    {
        isEnabled = new ReactiveProperty<bool>(false).AddTo(this);
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
        hideSideElements = uiModel.changed.Select(_ => uiModel.IsElementHidden(UIElementIdFactory.LandingScreen()));
        missionMap = missionMapViewModelFactory().AddTo(this);
        var badge = new SerialDisposable().AddTo(this);
        var homeBadge = UIElementIdFactory.BottomBarBadge(meta.configRef.bottomBarConfig!.homeTab!);
        isEnabled.DistinctUntilChanged().Subscribe(enabled => badge.Disposable = enabled ? uiModel.HideElement(homeBadge) : null).AddTo(this);
    }

    [ViewBindable]
    public IReactiveProperty<bool> isEnabled { get; }

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }

    [ViewBindable]
    public IObservable<bool> hideSideElements { get; }

    [ViewBindable]
    public IMissionMapViewModel missionMap { get; }
}
