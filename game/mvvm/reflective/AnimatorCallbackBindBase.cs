using System.Reflection;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>Forwards every value of a receiver to a view-model method of one parameter or to a command of the payload type.</summary>
public abstract class AnimatorCallbackBindBase<T> : BindBase
{
    public AnimatorCallbackBase<T>? _animatorCallback;
    public string? _propertyName;
    private readonly object?[] _params = new object?[1];
    private MethodInfo? _methodInfo;
    private bool _isError;

    public override void ReflectViewModelType(Type viewModelType)
    {
        try
        {
            _methodInfo = CallbackMember.Find(this, viewModelType, _propertyName, _animatorCallback);
            Check(_methodInfo, $"'{_propertyName}' on view model '{viewModelType.FullName}'");
        }
        catch
        {
            _isError = true;
            throw;
        }
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        if (_isError)
        {
            return;
        }

        var method = _methodInfo!;
        if (method.ReturnType == typeof(void))
        {
            container.Add(_animatorCallback!.callback.Subscribe(value =>
            {
                _params[0] = value;
                Call(method, viewModel, _params);
            }));
        }
        else if ((IReactiveCommand<T>?)Call(method, viewModel) is { } command)
        {
            container.Add(_animatorCallback!.callback.Subscribe(value => command.Execute(value)));
        }
    }

    private void Check(MethodInfo method, string name)
    {
        var parameters = method.GetParameters();
        if (method.ReturnType == typeof(void))
        {
            if (parameters.Length != 1 || !typeof(T).IsAssignableFrom(parameters[0].ParameterType))
            {
                throw Fail($"Method {name} must have one and only one parameters of type '{typeof(T).Name}'");
            }

            return;
        }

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
