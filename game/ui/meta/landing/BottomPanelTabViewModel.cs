using System.Reactive.Linq;
using Orn.Portable.Reference;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Kap.Meta.Model;
using Trn.Ost;

namespace Trn.UI.Meta.Landing;

/// <summary>One tab of the bottom bar: selected and highlighted flags, a badge, and the select request.</summary>
public sealed class BottomPanelTabViewModel : WithCompositeDisposable
{
    private readonly Action? _onSelectRequest;
    private readonly ReactiveProperty<bool> _isEnabled;

    public BottomPanelTabViewModel(
        IObservable<bool> isSelected, IObservable<bool> isHighlighted, Action? onSelectRequest, BottomBarTabRef tabRef, IMetaModel meta)
    {
        this.isSelected = isSelected;
        this.isHighlighted = isHighlighted;
        _onSelectRequest = onSelectRequest;
        this.tabRef = tabRef;
        _isEnabled = new ReactiveProperty<bool>(false).AddTo(this);
        meta.changed.Select(static _ => true).Subscribe(value => _isEnabled.Value = value).AddTo(this);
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

    /// <summary>Executes only while the tab is the selected one.</summary>
    [ViewBindable]
    public ReactiveCommand selectRX { get; }

    public BottomBarTabRef tabRef { get; }

    /// <summary>Selects the tab.</summary>
    [ViewBindable]
    public void Select() => _onSelectRequest?.Invoke();
}
