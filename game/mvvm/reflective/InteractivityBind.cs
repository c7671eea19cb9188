/*
 * Drives a control's interactive state from a member that is either a plain bool, applied once at
 * bind time, or a stream of bools. ReflectViewModelType has to store the getter before
 * ReflectiveBind reads its type and value.
 */
using System.Reflection;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Makes a control interactive from a bool member.</summary>
public class InteractivityBind : BindBase
{
    public Selectable? targetSelectable;
    public string? propertyName;
    public bool invert;

    private MethodInfo? _getMethodInfo;

    public override void ReflectViewModelType(Type viewModelType) => _getMethodInfo = GetPropertyGetMethod(viewModelType, propertyName);

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        var type = _getMethodInfo!.ReturnType;
        var value = Call(_getMethodInfo, viewModel);
        if (BoolMember.IsBool(type))
        {
            // The exclusive or flips the value only when invert is set: true with invert gives
            // false, false with invert gives true.
            typedBinder.BindInteractivityToBool((bool)value! ^ invert, targetSelectable!, container);
        }
        else if (BoolMember.IsObservable(type))
        {
            // The stream's values are not known yet, so invert goes to the binder instead of being
            // applied here.
            typedBinder.BindInteractivityToObservableBool((IObservable<bool>)value!, targetSelectable!, invert, container);
        }
        else
        {
            throw Fail("Property " + propertyName + " on view model " + viewModel + "must be of type bool or IObservable<bool> when binding interactivity");
        }
    }
}
