using System.Reflection;

namespace Orn.RxMvvm;

/// <summary>Plays every UI sound whose id a view-model stream pushes.</summary>
public sealed class SoundToStringObservableBind : BindBase
{
    public string memberName = "";
    public bool shouldInterruptSelf;
    public bool stopOnDispose;

    private MethodInfo? _getMethodInfo;

    public override void ReflectViewModelType(Type viewModelType)
    {
        SoundArguments.Require(memberName, nameof(memberName));
        _getMethodInfo = GetPropertyGetMethod(viewModelType, memberName);
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        var ids = (IObservable<string>)Call(_getMethodInfo!, viewModel)!;
        typedBinder.BindSound(ids, shouldInterruptSelf, stopOnDispose, container);
    }
}
