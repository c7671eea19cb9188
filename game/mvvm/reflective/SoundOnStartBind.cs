using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Plays a UI sound once when bound; with <see cref="stopOnDisable"/> it stops on disabling and on unbinding.</summary>
public sealed class SoundOnStartBind : BindBase
{
    public string soundId = "";
    public bool stopOnDisable;

    public override void ReflectViewModelType(Type viewModelType)
    {
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        SoundArguments.Require(soundId, nameof(soundId));
        typedBinder.BindSoundToObjectEnablement(soundId, sceneObject, true, stopOnDisable, true, false, false, stopOnDisable, container);
    }
}
