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
    private bool _isError;

    public override void ReflectViewModelType(Type viewModelType)
    {
        try
        {
            _methodInfo = CallbackMember.Find(this, viewModelType, _propertyName, _animatorCallback);
            var name = $"'{_propertyName}' on view model '{viewModelType.FullName}'";
            if (_methodInfo.ReturnType != typeof(void) && !typeof(IReactiveCommand<Unit>).IsAssignableFrom(_methodInfo.ReturnType))
            {
                throw Fail($"Method or property {name} must not have any return value or must be a type of '{typeof(IReactiveCommand<Unit>).Name}'");
            }

            if (_methodInfo.GetParameters().Length != 0)
            {
                throw Fail($"Method or property {name} must have no parameters to be used for " + this);
            }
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
            container.Add(_animatorCallback!.callback.Subscribe(_ => Call(method, viewModel)));
        }
        else if ((IReactiveCommand<Unit>?)Call(method, viewModel) is { } command)
        {
            container.Add(_animatorCallback!.callback.Subscribe(value => command.Execute(value)));
        }
    }
}
