/*
 * Connects a receiver's callback to one view-model member through CallbackMember.
 * ReflectViewModelType resolves the member, with Check as the rule for its shape, and
 * ReflectiveBind subscribes it unless _isError is set.
 */
using System.Reactive;
using System.Reflection;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>Forwards every event of a payload-less receiver to a view-model method without parameters or to a command of unit.</summary>
public class AnimatorCallbackBind : BindBase
{
    public AnimatorCallbackBase<Unit>? _animatorCallback;
    public string? _propertyName;
    private MethodInfo? _methodInfo;
    /// <summary>
    /// Handed by reference to CallbackMember.Reflect; while it is true, ReflectiveBind subscribes
    /// nothing and leaves _methodInfo unread.
    /// </summary>
    private bool _isError;

    public override void ReflectViewModelType(Type viewModelType) =>
        _methodInfo = CallbackMember.Reflect(this, viewModelType, _propertyName, _animatorCallback, Check, ref _isError);

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        if (!_isError)
        {
            // The lambda captures this local, so an existing subscription keeps its method when
            // the field is reflected anew.
            var method = _methodInfo!;
            CallbackMember.Forward(_animatorCallback!.callback, method, viewModel, _ => Call(method, viewModel), container);
        }
    }

    private void Check(MethodInfo method, string name)
    {
        // Two shapes pass: a method without result, or a member that returns a command of unit.
        if (method.ReturnType != typeof(void) && !typeof(IReactiveCommand<Unit>).IsAssignableFrom(method.ReturnType))
        {
            throw Fail($"Method or property {name} must not have any return value or must be a type of '{typeof(IReactiveCommand<Unit>).Name}'");
        }

        // Applies to both shapes, because the event has no payload to pass as an argument.
        if (method.GetParameters().Length != 0)
        {
            throw Fail($"Method or property {name} must have no parameters to be used for " + this);
        }
    }
}
