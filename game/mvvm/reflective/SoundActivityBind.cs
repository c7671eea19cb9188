using System.Reflection;

namespace Orn.RxMvvm;

/// <summary>Plays a UI sound or music while a view-model flag stream is true and stops on false as its flags say.</summary>
public sealed class SoundActivityBind : BindBase
{
    public string memberName = "";
    public string soundId = "";
    public bool shouldInterruptSelf;
    public bool isMusic;
    public bool stopOnFalseValue;
    public bool stopOnDispose;

    private MethodInfo? _getMethodInfo;

    public override void ReflectViewModelType(Type viewModelType)
    {
        SoundArguments.Require(memberName, nameof(memberName));
        _getMethodInfo = GetPropertyGetMethod(viewModelType, memberName);
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        SoundArguments.Require(soundId, nameof(soundId));
        var values = (IObservable<bool>)Call(_getMethodInfo!, viewModel)!;
        typedBinder.BindSoundToObservable(soundId, values, shouldInterruptSelf, isMusic, stopOnFalseValue, stopOnDispose, container);
    }
}
