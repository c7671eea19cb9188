using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Answers the effect records of its event name: makes an effect object, plays it, destroys it and reports the record complete.</summary>
public sealed class VfxTriggerView : View<object>
{
    public string vfxEventName = string.Empty;
    public VfxView? vfxTemplate;
    public Transform? vfxParent;

    public override void Bind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        ArgumentNullException.ThrowIfNull(typedBinder);
        ArgumentNullException.ThrowIfNull(container);
        var vfxTransforms = typedBinder.vfxTransforms
            ?? throw new TypedBinderConfigurationException("Can't bind " + this + " when vfxTransforms isn't set in typed binder");
        container.Add(vfxTransforms.triggerVfx.Subscribe(record =>
        {
            if (string.Equals(record.eventName, vfxEventName, StringComparison.Ordinal))
            {
                Play(record, vfxTransforms);
            }
        }));
    }

    // Nobody waits for an effect; a failure inside it is an unhandled error of the application.
    private async void Play(VfxData record, IVfxTransformCollection vfxTransforms)
    {
        var effect = EngineObject.Instantiate(vfxTemplate!, vfxParent);
        // The template may be an inactive part of the view's own template.
        effect.sceneObject.SetActive(true);
        await effect.StartCoroutine(effect.Run(record, vfxTransforms)).AsTask();
        EngineObject.Destroy(effect.sceneObject);
        vfxTransforms.onVfxComplete.OnNext(record);
    }
}
