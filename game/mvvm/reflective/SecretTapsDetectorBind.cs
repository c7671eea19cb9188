using System.Reactive;
using System.Reactive.Disposables;
using System.Reflection;
using Platform.Engine;
using Platform.Reactive;
using Trn.Utils;

namespace Orn.RxMvvm;

/// <summary>
/// Runs the hidden tap detector while its view is bound and calls the named view-model member at every recognised
/// gesture: a method without parameters (its result dropped) or a command of unit. A method wins over a property.
/// </summary>
public class SecretTapsDetectorBind : BindBase
{
    public SecretTapsDetectorService? _secretTapsDetectorService;
    public string? _memberName;
    private MethodInfo? _methodInfo;
    private MethodInfo? _reactiveCommandGetter;

    public override void ReflectViewModelType(Type viewModelType)
    {
        if (string.IsNullOrEmpty(_memberName))
        {
            throw Fail("memberName must not be empty when binding");
        }

        _reactiveCommandGetter = null;
        _methodInfo = ViewModelMembers.Method(viewModelType, _memberName);
        if (_methodInfo is null)
        {
            _reactiveCommandGetter = GetPropertyGetMethod(viewModelType, _memberName);
            return;
        }

        if (_methodInfo.IsGenericMethodDefinition)
        {
            throw Fail("Method " + _memberName + " on view model " + viewModelType.FullName + " must not be generic to be used for " + this);
        }

        if (_methodInfo.GetParameters().Length != 0)
        {
            throw Fail("Method " + _memberName + " on view model " + viewModelType.FullName + " must have no parameters to be used for " + this);
        }
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        var service = _secretTapsDetectorService;
        if (EngineObject.IsNull(service))
        {
            throw Fail("secretTapsDetectorService must not be null when binding");
        }

        var action = Action(viewModel);
        container.Add(service!.onSecretTapsDetected.Subscribe(_ => action()));
        service.StartDetection();
        container.Add(Disposable.Create(() =>
        {
            if (EngineObject.IsAlive(service))
            {
                service.StopDetection();
            }
        }));
    }

    private Action Action(object viewModel)
    {
        if (_methodInfo is { } method)
        {
            return () => Call(method, viewModel);
        }

        if (_reactiveCommandGetter is null)
        {
            throw Fail("ReflectViewModelType must be called before ReflectiveBind when binding button");
        }

        return Call(_reactiveCommandGetter, viewModel) is IReactiveCommand<Unit> command
            ? () => command.Execute(Unit.Default)
            : throw Fail("Failed to get IReactiveCommand<Unit> from viewModel while binding");
    }
}
