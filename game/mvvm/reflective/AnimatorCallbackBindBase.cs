/*
 * Carries a payload from the receiver's callback to one view-model member, with a concrete
 * subclass fixing the payload type. ReflectViewModelType resolves the member and has Check test
 * its shape; ReflectiveBind then subscribes through CallbackMember, unless _isError is set. The
 * lambda given to it makes the method call with the value as the argument.
 */
using System.Reflection;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>Forwards every value of a receiver to a view-model method of one parameter or to a command of the payload type.</summary>
public abstract class AnimatorCallbackBindBase<T> : BindBase
{
    public AnimatorCallbackBase<T>? _animatorCallback;
    public string? _propertyName;
    /// <summary>
    /// One argument slot reused for every value, which spares an array per event; it keeps the last
    /// value until the next one arrives.
    /// </summary>
    private readonly object?[] _params = new object?[1];
    private MethodInfo? _methodInfo;
    private bool _isError;

    public override void ReflectViewModelType(Type viewModelType) =>
        _methodInfo = CallbackMember.Reflect(this, viewModelType, _propertyName, _animatorCallback, Check, ref _isError);

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        if (_isError)
        {
            return;
        }

        var method = _methodInfo!;
        CallbackMember.Forward(_animatorCallback!.callback, method, viewModel, value =>
        {
            _params[0] = value;
            Call(method, viewModel, _params);
        }, container);
    }

    private void Check(MethodInfo method, string name)
    {
        var parameters = method.GetParameters();
        // The return type picks the rule: a void method receives the value itself, anything else
        // has to supply a command.
        if (method.ReturnType == typeof(void))
        {
            if (parameters.Length != 1 || !typeof(T).IsAssignableFrom(parameters[0].ParameterType))
            {
                throw Fail($"Method {name} must have one and only one parameters of type '{typeof(T).Name}'");
            }

            return;
        }

        // A member that supplies a command is called without arguments, so a parameter is refused
        // before the command type is tested.
        if (parameters.Length != 0)
        {
            throw Fail($"Method {name} must not have any parameters");
        }

        if (!typeof(IReactiveCommand<T>).IsAssignableFrom(method.ReturnType))
        {
            throw Fail($"Method or property {name} must be a type of '{typeof(IReactiveCommand<T>).Name}'");
        }
    }
}
