/*
 * Reacts to one text on the typed binder's event bus. ReflectViewModelType resolves the target
 * member and the getters for the name's arguments; ReflectiveBind then builds the event text once,
 * subscribes to the bus and keeps the subscription in the bind itself. The container is not used,
 * so disposing it does not stop the reaction: a new bind or OnDestroy does.
 */
using System.Globalization;
using System.Reactive;
using System.Reactive.Linq;
using System.Reflection;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>
/// Calls a view-model method or executes its command whenever the binder's event bus carries the bind's event text.
/// The subscription lives with the bind's object, and binding again replaces it, so only the latest view model reacts.
/// </summary>
public class MarkedEventBind : BindBase
{
    public string? eventName;
    public List<string> nameFormatArgs = new();
    public string? memberName;

    private readonly List<MethodInfo> _formatMethodInfos = new();
    private readonly OwnSubscription _subscription = new();
    private object? _viewModel;
    private MethodInfo? _methodInfo;
    private MethodInfo? _reactiveCommandGetter;

    public override void ReflectViewModelType(Type viewModelType)
    {
        if (string.IsNullOrEmpty(memberName))
        {
            throw Fail("memberName must not be empty when binding marked event");
        }

        // A method wins over a property; the getter is looked up only when no method is found. So
        // one of the two fields is set after a successful reflection, and ReflectiveBind branches
        // on that.
        _methodInfo = ActionMember.Find(this, viewModelType, memberName);
        _reactiveCommandGetter = _methodInfo is null ? GetPropertyGetMethod(viewModelType, memberName) : null;
        _formatMethodInfos.Clear();
        foreach (var argument in nameFormatArgs)
        {
            _formatMethodInfos.Add(GetPropertyGetMethod(viewModelType, argument));
        }
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        // The text is fixed here: a later change of an argument property does not alter which
        // event matches until the next bind.
        var text = EventText(viewModel);
        if (_methodInfo is null && _reactiveCommandGetter is null)
        {
            throw Fail("ReflectViewModelType must be called before ReflectiveBind when binding marked event");
        }

        var bus = typedBinder.eventBus ?? throw Fail("The typed binder has no eventBus when binding marked event");
        _viewModel = viewModel;
        // A bind destroyed before it ever woke gets no destruction callback: it stops reacting all the same.
        var matching = bus.Where(value => value == text && !IsDestroyed);
        IDisposable subscription;
        if (_methodInfo is not null)
        {
            subscription = matching.Subscribe(_ => OnEvent());
        }
        else
        {
            // The command is read once at bind time, and that same instance is executed on each
            // matching event.
            var command = ActionMember.Command<IReactiveCommand<Unit>>(this, _reactiveCommandGetter!, viewModel, "event command must be initialized in ");
            subscription = matching.Subscribe(_ => command.Execute(Unit.Default));
        }

        _subscription.Replace(subscription);
        // Covers a bind that is already destroyed when it is bound: the subscription just stored
        // is ended at once.
        if (IsDestroyed)
        {
            _subscription.Dispose();
        }
    }

    protected override void OnDestroy() => _subscription.Dispose();

    private string EventText(object viewModel)
    {
        // Without arguments the name is used unformatted, so braces in it stay literal. With them,
        // the name buy_{0} and the value 7 give buy_7.
        if (_formatMethodInfos.Count == 0)
        {
            return eventName ?? string.Empty;
        }

        var arguments = new object?[_formatMethodInfos.Count];
        for (var i = 0; i < arguments.Length; i++)
        {
            arguments[i] = Call(_formatMethodInfos[i], viewModel)?.ToString();
        }

        return string.Format(CultureInfo.InvariantCulture, eventName ?? string.Empty, arguments);
    }

    private void OnEvent()
    {
        if (_methodInfo is not null)
        {
            Call(_methodInfo, _viewModel);
        }
    }
}
