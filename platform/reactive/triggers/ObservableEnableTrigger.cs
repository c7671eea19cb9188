using Platform.Engine;

namespace Platform.Reactive;

/// <summary>The enablings and disablings of its object as streams; complete when the object is destroyed.</summary>
public sealed class ObservableEnableTrigger : Behaviour
{
    private readonly TriggerSubject<bool> _enabled = new();
    private readonly TriggerSubject<bool> _disabled = new();

    /// <summary>The trigger on the object, added on first use (adding it reports nothing).</summary>
    public static ObservableEnableTrigger Of(SceneObject target) =>
        target.GetComponent<ObservableEnableTrigger>() ?? target.AddComponent<ObservableEnableTrigger>();

    /// <summary>True at every enabling of the object.</summary>
    public IObservable<bool> onEnable => _enabled;

    /// <summary>False at every disabling of the object.</summary>
    public IObservable<bool> onDisable => _disabled;

    protected override void OnEnable() => _enabled.OnNext(true);

    protected override void OnDisable() => _disabled.OnNext(false);

    protected override void OnDestroy()
    {
        _enabled.End();
        _disabled.End();
    }
}
