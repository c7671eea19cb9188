/*
 * Ties one button to a view-model member. Reflection resolves the name to a method or, failing
 * that, to the getter of a command, and ReflectiveBind takes the matching branch, so reflection
 * must come first. The method branch reuses one delegate that reads the current view model and
 * method from fields on each click. The command branch builds a new relay per bind, which ends
 * with the container. The optional tap on the disabled button is attached separately from both.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reflection;
using Platform.Engine;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>
/// A button that calls a parameterless view-model method or executes a view-model command; a tap while the button is
/// disabled can call another parameterless method, which says why.
/// </summary>
public class ButtonBind : BindBase
{
    public Button? button;
    public string? memberName;
    public string? disabledMemberName;
    public string? pressSoundId;
    public string? releaseSoundId;

    private object? _viewModel;
    private MethodInfo? _methodInfo;
    private MethodInfo? _reactiveCommandGetter;
    private MethodInfo? _disabledMethodInfo;
    private Action? _cachedAction;
    private ITypedBinder? _typedBinder;

    public override void ReflectViewModelType(Type viewModelType)
    {
        if (string.IsNullOrEmpty(memberName))
        {
            throw Fail("memberName must not be empty when binding button");
        }

        _methodInfo = ActionMember.Find(this, viewModelType, memberName);
        // One of the two is set after success, since GetPropertyGetMethod throws rather than
        // return null; ReflectiveBind picks its branch by that.
        _reactiveCommandGetter = _methodInfo is null ? GetPropertyGetMethod(viewModelType, memberName) : null;
        // An empty name means no disabled tap. A given name must be a method, as there is no
        // fallback to a command here.
        _disabledMethodInfo = string.IsNullOrEmpty(disabledMemberName)
            ? null
            : ActionMember.Find(this, viewModelType, disabledMemberName)
                ?? throw Fail("No method " + disabledMemberName + " on view model " + viewModelType.FullName + " for the disabled button");
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        if (EngineObject.IsNull(button))
        {
            throw Fail("button must not be null when binding button");
        }

        if (_methodInfo is null && _reactiveCommandGetter is null)
        {
            throw Fail("ReflectViewModelType must be called before ReflectiveBind when binding button");
        }

        _viewModel = viewModel;
        _typedBinder = typedBinder;
        // Has to come before the method branch, which returns early.
        if (_disabledMethodInfo is { } disabled)
        {
            BindDisabledTap(disabled, viewModel, typedBinder, container);
        }

        if (_methodInfo is not null)
        {
            // Made once per component; a copy of the component makes its own, which calls the copy's view model.
            if (_cachedAction?.Target != this)
            {
                _cachedAction = Click;
            }

            typedBinder.BindButtonToAction(_cachedAction, button!, pressSoundId, releaseSoundId, container);
            return;
        }

        var getter = _reactiveCommandGetter!;
        var command = ActionMember.Command<IReactiveCommand<Unit>>(this, getter, viewModel, ActionMember.ButtonCommandMissing);
        // The button runs this relay, not the command itself, so a click is logged before the
        // command executes; CanExecute passes through, with true as the starting value.
        var relay = new ReactiveCommand(command.CanExecute, initialValue: true);
        container.Add(relay);
        container.Add(relay.Subscribe(_ =>
        {
            typedBinder.logger?.Info("Button click:", getter);
            command.Execute(Unit.Default);
        }));
        typedBinder.BindButtonToReactiveCommand(relay, button!, pressSoundId, releaseSoundId, container);
    }

    private void BindDisabledTap(MethodInfo method, object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        // Locals keep the same button and delegate for the removal, even if the public field
        // changes before the container is disposed.
        var target = button!;
        Action tap = () =>
        {
            typedBinder.logger?.Info("Disabled button click:", method);
            Call(method, viewModel);
        };
        target.onDisabledClick.AddListener(tap);
        container.Add(Disposable.Create(() => target.onDisabledClick.RemoveListener(tap)));
    }

    private void Click()
    {
        // Can be null when a later reflection resolved the name to a command while this delegate
        // is still attached to the button.
        var method = _methodInfo ?? throw Fail("Null method info for button bind at " + name + " and button " + button?.name);
        _typedBinder?.logger?.Info("Button click:", method);
        Call(method, _viewModel);
    }
}
