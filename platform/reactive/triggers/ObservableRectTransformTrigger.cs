using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Platform.Engine;

namespace Platform.Reactive;

/// <summary>The dimension changes of its element's rectangle as a stream; a clone of the object starts with no subscribers.</summary>
public sealed class ObservableRectTransformTrigger : UIBehaviour
{
    private readonly UIEvent _dimensionsChanged = new();

    /// <summary>The trigger on the object, added on first use.</summary>
    public static ObservableRectTransformTrigger Of(SceneObject target) =>
        target.GetComponent<ObservableRectTransformTrigger>() ?? target.AddComponent<ObservableRectTransformTrigger>();

    public IObservable<Unit> onDimensionsChange => Observable.Create<Unit>(observer =>
    {
        Action listener = () => observer.OnNext(Unit.Default);
        _dimensionsChanged.AddListener(listener);
        return Disposable.Create(() => _dimensionsChanged.RemoveListener(listener));
    });

    protected override void OnRectTransformDimensionsChange() => _dimensionsChanged.Invoke();
}
