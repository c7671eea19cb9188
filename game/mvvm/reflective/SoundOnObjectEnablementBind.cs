using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>
/// Plays a UI sound when the target object is enabled (and at bind time as the flags say); unbinding stops it only with
/// <see cref="stopOnDisable"/> and the bind's own object as the target.
/// </summary>
public sealed class SoundOnObjectEnablementBind : BindBase
{
    public SceneObject? targetObject;
    public string soundId = "";
    public bool playAtStartIfEnabled = true;
    public bool stopOnDisable;
    public bool playOnlyOnce = true;
    public bool shouldInterruptSelf;

    public override void ReflectViewModelType(Type viewModelType)
    {
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        if (targetObject is null)
        {
            throw new ArgumentNullException(nameof(targetObject));
        }

        SoundArguments.Require(soundId, nameof(soundId));
        var stopOnDispose = stopOnDisable && ReferenceEquals(targetObject, sceneObject);
        typedBinder.BindSoundToObjectEnablement(soundId, targetObject, playAtStartIfEnabled, stopOnDisable, playOnlyOnce, shouldInterruptSelf, false, stopOnDispose, container);
    }
}
