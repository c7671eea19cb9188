/*
 * Watches an element's visibility streams and runs a mark action once a fully visible element has
 * gone out of sight. Resolve checks the member during reflection, MarkAction turns it into a
 * delegate at bind time, and ReflectiveBind wires that delegate to a UIElementVisibilityService on
 * the same object. The subscriptions and the final mark are tied to the container, so its disposal
 * is part of the behaviour.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reflection;
using Platform.Engine;
using Platform.Reactive;
using Trn.Ost.UI;

namespace Orn.RxMvvm;

/// <summary>
/// Marks a badge as seen: calls a view-model method (or executes its command) when the element, having been fully
/// visible, leaves the screen completely, and again at unbinding when it was fully visible at any time.
/// </summary>
public sealed class NotifyBadgeMarkAsShownByVisibilityBind : BindBase
{
    public string _propertyName = "";

    private MethodInfo? _methodInfo;
    /// <summary>
    /// Set when resolving fails. The exception is rethrown for the caller to report, and later
    /// binds return quietly.
    /// </summary>
    private bool _isError;

    public override void ReflectViewModelType(Type viewModelType)
    {
        try
        {
            _methodInfo = Resolve(viewModelType);
        }
        catch
        {
            _isError = true;
            throw;
        }
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        if (_isError || _methodInfo is null)
        {
            return;
        }

        var mark = MarkAction(viewModel);
        var service = GetComponent<UIElementVisibilityService>();
        if (service is null)
        {
            var added = sceneObject.AddComponent<UIElementVisibilityService>();
            service = added;
            // Only a service added here is destroyed with the container; one already on the object
            // is left in place.
            container.Add(Disposable.Create(() => EngineObject.Destroy(added)));
        }

        // Skip(1) ignores the first value of each subscription, so only later changes count. Each
        // later true starts a watch for partial visibility turning false, and Switch drops the
        // previous watch, so one departure is not marked by several watches.
        container.Add(service.isFullyVisible.Skip(1).Where(static fully => fully)
            .Select(_ => service.isPartialVisible.Skip(1).Where(static partly => !partly))
            .Switch()
            .Subscribe(_ => mark()));
        var wasFullyVisible = false;
        // No Skip here: an element fully visible from the first value on counts too. Once true,
        // the flag stays true.
        container.Add(service.isFullyVisible.Subscribe(fully => wasFullyVisible |= fully));
        container.Add(Disposable.Create(() =>
        {
            if (wasFullyVisible)
            {
                mark();
            }
        }));
    }

    private Action MarkAction(object viewModel)
    {
        if (_methodInfo!.ReturnType == typeof(void))
        {
            var method = _methodInfo;
            return () => Call(method, viewModel);
        }

        // A command is fetched once, at bind time; when it is null the action does nothing.
        var command = (IReactiveCommand<Unit>?)Call(_methodInfo, viewModel);
        return () => command?.Execute(Unit.Default);
    }

    private MethodInfo Resolve(Type viewModelType)
    {
        // A property with a public getter is preferred to a method of the same name.
        var member = ViewModelMembers.Property(viewModelType, _propertyName)?.GetGetMethod()
            ?? ViewModelMembers.Method(viewModelType, _propertyName)
            ?? throw Fail($"Could not find method or property '{_propertyName}' on view model '{viewModelType.FullName}' when binding");
        var start = $"Method or property '{_propertyName}' on view model '{viewModelType.FullName}'";
        if (member.IsGenericMethodDefinition)
        {
            throw Fail(start + " must not be generic to be used for " + this);
        }

        // Only these two return types have a branch in MarkAction: void is called at each mark,
        // anything else is cast to a command.
        if (member.ReturnType != typeof(void) && !typeof(IReactiveCommand<Unit>).IsAssignableFrom(member.ReturnType))
        {
            throw Fail(start + $" must not have any return value or must be a type of '{nameof(IReactiveCommand<Unit>)}'");
        }

        // The member is called without arguments, so it may not declare parameters.
        if (member.GetParameters().Length != 0)
        {
            throw Fail(start + " must have no parameters to be used for " + this);
        }

        return member;
    }
}
