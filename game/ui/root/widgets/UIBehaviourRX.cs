using System.Reactive;
using System.Reactive.Subjects;
using Platform.Engine;

namespace Trn.Ost.UI;

/// <summary>The layout callbacks of a UI element as streams.</summary>
public sealed class UIBehaviourRX : UIBehaviour
{
    private readonly Subject<Unit> _onRectTransformDimensionsChange = new();
    private readonly Subject<Unit> _onTransformParentChanged = new();

    /// <summary>Emits when the size of the element's rect changed.</summary>
    public IObservable<Unit> onRectTransformDimensionsChange => _onRectTransformDimensionsChange;

    /// <summary>Emits when the element moved under another parent.</summary>
    public IObservable<Unit> onTransformParentChanged => _onTransformParentChanged;

    protected override void OnRectTransformDimensionsChange() => _onRectTransformDimensionsChange.OnNext(Unit.Default);

    protected override void OnTransformParentChanged() => _onTransformParentChanged.OnNext(Unit.Default);
}
