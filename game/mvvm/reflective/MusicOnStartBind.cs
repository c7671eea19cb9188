using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Requests a music track once when bound; with <see cref="stopOnDisable"/> it stops on disabling and on unbinding.</summary>
public sealed class MusicOnStartBind : BindBase
{
    public string musicId = "";
    public bool stopOnDisable;

    public override void ReflectViewModelType(Type viewModelType)
    {
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        SoundArguments.Require(musicId, nameof(musicId));
        typedBinder.BindSoundToObjectEnablement(musicId, sceneObject, true, stopOnDisable, true, false, true, stopOnDisable, container);
    }
}
