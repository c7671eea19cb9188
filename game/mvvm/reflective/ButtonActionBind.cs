/*
 * Resolves up to four view-model member names, one per pointer event, and hooks them to one button
 * through the typed binder. Reflection fills a slot per event with a method or the getter of a
 * command, and binding reads those slots, so ReflectViewModelType has to run first. Down, up and
 * exit carry no value and share one path; move carries a Vector2 and has its own. Methods are
 * called on the latest bound view model, while a command is reached through a relay made at each
 * bind.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Disposables;
using System.Reflection;
using Platform.Engine;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>Calls view-model methods or executes view-model commands when a pointer goes down on, up on, out of or drags over a button.</summary>
public class ButtonActionBind : BindBase
{
    private const int Down = 0;
    private const int Up = 1;
    private const int Exit = 2;
    private const int Move = 3;

    /// <summary>
    /// Indexed by the event constants, so the order must match theirs: Events[Exit] is Events[2],
    /// which makes the log prefix "Button click mouseExit:".
    /// </summary>
    private static readonly string[] Events = ["mouseDown", "mouseUp", "mouseExit", "mouseMove"];

    public Button? button;
    public string? mouseDown;
    public string? mouseUp;
    public string? mouseExit;
    public string? mouseMove;

    /// <summary>
    /// Slots indexed by the event constants. After a successful reflection a slot holds a method or
    /// a command getter, not both, and neither when the event's name is empty.
    /// </summary>
    private readonly MethodInfo?[] _methodInfos = new MethodInfo?[4];
    private readonly MethodInfo?[] _reactiveCommands = new MethodInfo?[4];

    // The relay commands of the latest bind; they end with the object, or when the bind binds again.
    private readonly OwnSubscription _relays = new();
    private object? _viewModel;
    private ITypedBinder? _typedBinder;

    public override void ReflectViewModelType(Type viewModelType)
    {
        if (string.IsNullOrEmpty(mouseDown))
        {
            throw Fail("mouseDown must not be empty when binding button");
        }

        if (string.IsNullOrEmpty(mouseUp))
        {
            throw Fail("mouseUp must not be empty when binding button");
        }

        string?[] names = [mouseDown, mouseUp, mouseExit, mouseMove];
        for (var e = Down; e <= Move; e++)
        {
            BinAction(viewModelType, e, names[e]);
        }
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        if (EngineObject.IsNull(button))
        {
            throw Fail("button must not be null when binding button");
        }

        // Exit and move are optional, so only the two required events show whether reflection has
        // run.
        if (!IsResolved(Down) || !IsResolved(Up))
        {
            throw Fail("ReflectViewModelType must be called before ReflectiveBind when binding button");
        }

        _viewModel = viewModel;
        _typedBinder = typedBinder;
        var relays = new CompositeDisposable();
        // Handed over before it is filled, so relays added ahead of a failing bind still have an
        // owner that disposes them.
        _relays.Replace(relays);
        for (var e = Down; e <= Exit; e++)
        {
            BindPress(e, viewModel, typedBinder, relays, container);
        }

        BindMove(viewModel, typedBinder, relays, container);
    }

    protected override void OnDestroy() => _relays.Dispose();

    private void BinAction(Type viewModelType, int e, string? name)
    {
        // Clearing both first keeps a member of an earlier type from surviving when the name is
        // now empty or the lookup throws.
        _methodInfos[e] = null;
        _reactiveCommands[e] = null;
        if (string.IsNullOrEmpty(name))
        {
            return;
        }

        // A method wins; when Find yields null the name is taken as a property, and
        // GetPropertyGetMethod throws if there is none with a public getter.
        _methodInfos[e] = ActionMember.Find(this, viewModelType, name, e == Move ? typeof(Vector2) : null);
        _reactiveCommands[e] = _methodInfos[e] is null ? GetPropertyGetMethod(viewModelType, name) : null;
    }

    private bool IsResolved(int e) => _methodInfos[e] is not null || _reactiveCommands[e] is not null;

    private void BindPress(int e, object viewModel, ITypedBinder typedBinder, CompositeDisposable relays, ICollection<IDisposable> container)
    {
        var prefix = "Button click " + Events[e] + ":";
        if (_methodInfos[e] is { } method)
        {
            Action action = () =>
            {
                _typedBinder?.logger?.Info(prefix, method);
                Call(method, _viewModel);
            };
            switch (e)
            {
                case Down: typedBinder.BindButtonToActionMouseDown(action, button!, container); break;
                case Up: typedBinder.BindButtonToActionMouseUp(action, button!, container); break;
                default: typedBinder.BindButtonToActionMouseExit(action, button!, container); break;
            }
        }
        else if (_reactiveCommands[e] is { } getter)
        {
            // The command is read once per bind, so one that the view model swaps in later is used
            // only after binding again.
            var command = ActionMember.Command<IReactiveCommand<Unit>>(this, getter, viewModel, ActionMember.ButtonCommandMissing);
            // The relay takes its enabled state from the command's CanExecute and counts as
            // executable until that reports a value.
            var relay = new ReactiveCommand(command.CanExecute, initialValue: true);
            relays.Add(relay);
            relays.Add(relay.Subscribe(_ =>
            {
                typedBinder.logger?.Info(prefix, getter);
                command.Execute(Unit.Default);
            }));
            switch (e)
            {
                case Down: typedBinder.BindButtonToActionMouseDown(relay, button!, container); break;
                case Up: typedBinder.BindButtonToActionMouseUp(relay, button!, container); break;
                default: typedBinder.BindButtonToActionMouseExit(relay, button!, container); break;
            }
        }
    }

    private void BindMove(object viewModel, ITypedBinder typedBinder, CompositeDisposable relays, ICollection<IDisposable> container)
    {
        const string prefix = "Button click mouseMove:";
        if (_methodInfos[Move] is { } method)
        {
            // The drag delta becomes the method's single argument, which is why BinAction resolves
            // Move with typeof(Vector2).
            typedBinder.BindButtonToActionMouseMove(delta =>
            {
                _typedBinder?.logger?.Info(prefix, method);
                Call(method, _viewModel, [delta]);
            }, button!, container);
        }
        else if (_reactiveCommands[Move] is { } getter)
        {
            var command = ActionMember.Command<IReactiveCommand<Vector2>>(this, getter, viewModel, ActionMember.ButtonCommandMissing);
            var relay = new ReactiveCommand<Vector2>(command.CanExecute, initialValue: true);
            relays.Add(relay);
            relays.Add(relay.Subscribe(delta =>
            {
                typedBinder.logger?.Info(prefix, getter);
                command.Execute(delta);
            }));
            typedBinder.BindButtonToActionMouseMove(relay, button!, container);
        }
    }
}
