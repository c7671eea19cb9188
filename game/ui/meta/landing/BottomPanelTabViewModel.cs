using System.Reactive.Linq;
using Orn.Portable.Reference;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Kap.Meta.Model;
using Trn.Ost;
using Trn.Ost.UI.Meta;

namespace Trn.UI.Meta.Landing;

/// <summary>One tab of the bottom bar: selected and highlighted flags, a badge, and the select request.</summary>
public sealed class BottomPanelTabViewModel : WithCompositeDisposable
{
    private readonly Action? _onSelectRequest;
    private readonly ShowLocalizedTextHint _showHint;
    private readonly ReactiveProperty<bool> _isEnabled;

    /// <remarks>The badge follows <paramref name="isNewAny"/> while the tab is enabled and its badge key carries no hidden mark.</remarks>
    public BottomPanelTabViewModel(
        IObservable<bool> isSelected, IObservable<bool> isHighlighted, IObservable<bool> isNewAny, NotifyBadgeViewModelFactoryDelegate badgeFactory,
        Action? onSelectRequest, IMetaModel meta, ShowLocalizedTextHint showHint, BottomBarTabRef tabRef, IMetaUIModel uiModel)
    {
        this.isSelected = isSelected;
        this.isHighlighted = isHighlighted;
        _onSelectRequest = onSelectRequest;
        _showHint = showHint;
        this.tabRef = tabRef;
        _isEnabled = new ReactiveProperty<bool>(false).AddTo(this);
        meta.changed.Select(static _ => true).Subscribe(value => _isEnabled.Value = value).AddTo(this);
        var badgeShown = _isEnabled.CombineLatest(
            uiModel.changed.Select(_ => !uiModel.IsElementHidden(UIElementIdFactory.BottomBarBadge(tabRef))), static (enabled, notHidden) => enabled && notHidden);
        badge = badgeFactory(badgeShown.Select(shown => shown ? isNewAny : Observable.Return(false)).Switch()).AddTo(this);
        selectRX = new ReactiveCommand(isSelected).AddTo(this);
        selectRX.Subscribe(_ => _onSelectRequest?.Invoke()).AddTo(this);
    }

    [ViewBindable]
    public IObservable<bool> isSelected { get; }

    [ViewBindable]
    public IObservable<bool> isHighlighted { get; }

    /// <summary>Every tab is always enabled.</summary>
    [ViewBindable]
    public IReadOnlyReactiveProperty<bool> isEnabled => _isEnabled;

    [ViewBindable]
    public NotifyBadgeViewModel badge { get; }

    /// <summary>Executes only while the tab is the selected one.</summary>
    [ViewBindable]
    public ReactiveCommand selectRX { get; }

    public BottomBarTabRef tabRef { get; }

    /// <summary>Selects the tab, or shows the tab's hint while it is not enabled.</summary>
    [ViewBindable]
    public void Select()
    {
        if (!_isEnabled.Value)
        {
            _showHint(tabRef.lidHintText ?? string.Empty);
        }
        else
        {
            _onSelectRequest?.Invoke();
        }
    }
}
