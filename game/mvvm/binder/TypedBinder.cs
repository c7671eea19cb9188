/*
 * Turns view models into bound scene objects and connects values, streams and commands to
 * controls. Creation runs from a template name through templateFactory to CreateFromExisting,
 * which calls Bind, and Bind gives each view it finds to BindView; the view receives this binder
 * and the container, so that it can call the control operations in turn. Those mostly forward to
 * static helper classes, while the ones written out here add their binding to the container, whose
 * owner ends it. Errors meet in TrySuppress, reached through Guard or an exception filter.
 * Services such as templateFactory and localization must be set before the operations that need
 * them.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using System.Reflection;
using System.Runtime.ExceptionServices;
using Platform.Engine;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>
/// The one binder of the application: creates and binds views and writes view-model values into controls. Errors of
/// the writes go to <see cref="suppressedErrors"/> while somebody observes it and are rethrown to the producer otherwise.
/// </summary>
public sealed class TypedBinder : ITypedBinder
{
    // The public "Bind" operations of each view type met by the fallback of BindView, found once per type.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, MethodInfo[]> BindOperations = new();

    /// <summary>
    /// Non-null while suppressedErrors has at least one subscriber; TrySuppress reads it to choose
    /// between publishing and rethrowing. Because Publish and RefCount stand in front, it is the
    /// one shared observer behind all subscribers and not one of them.
    /// </summary>
    private IObserver<Exception>? _suppressedErrorsObserver;
    /// <summary>
    /// Cached so that all readers of the property share one RefCount. With a new sequence per read,
    /// a later subscriber would overwrite _suppressedErrorsObserver, and its disposal would clear
    /// the field for the others.
    /// </summary>
    private IObservable<Exception>? _suppressedErrors;

    public TypedBinder()
    {
        // A default that lets Create work at once. CreateNamed reads the property on each call, so
        // a replacement applies from the next view on, and null makes creation throw.
        templateFactory = TemplateLoader.Load;
    }

    public TemplateFactory? templateFactory { get; set; }

    public IMvvmLogger? logger { get; set; }

    public IUISoundFactory? uiSoundFactory { get; set; }

    public IUIMusic? uiMusic { get; set; }

    public string defaultButtonPressSoundId { get; set; } = string.Empty;

    public string defaultButtonReleaseSoundId { get; set; } = string.Empty;

    /// <summary>The localization service the localized text bindings read; they refuse to bind without one.</summary>
    public Orn.Localization.ILocalization? localization { get; set; }

    /// <summary>The font of a localized text with a font id; not set in this application.</summary>
    public FontProvider? fontProvider { get; set; }

    /// <summary>The culture of the format bindings; the current culture when null.</summary>
    public IFormatProvider? formatProvider { get; set; }

    /// <summary>The UI layer under which tooltips are made.</summary>
    public RectTransform? tooltipsLayer { get; set; }

    /// <summary>The layer under which VFX particle systems are made.</summary>
    public Transform? vfxLayer { get; set; }

    public IVfxTransformCollection? vfxTransforms { get; set; }

    public ISubject<string>? eventBus { get; set; }

    /// <summary>Built once: the first subscriber connects it, the last one's disposal disconnects it.</summary>
    public IObservable<Exception> suppressedErrors => _suppressedErrors ??= Observable.Create<Exception>(observer =>
    {
        // Runs when the number of subscribers goes from 0 to 1, and the returned action when it
        // falls back to 0. With two subscribers the first one to leave changes nothing here.
        _suppressedErrorsObserver = observer;
        return () => _suppressedErrorsObserver = null;
    }).Publish().RefCount();

    /// <summary>Publishes the error to the observers of <see cref="suppressedErrors"/>; false (rethrow it) when there are none.</summary>
    internal bool TrySuppress(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        // The pattern copies the field into a local, so the null check and the call below use the
        // same observer even if the last subscriber leaves in between.
        if (_suppressedErrorsObserver is not { } observer)
        {
            return false;
        }

        observer.OnNext(exception);
        return true;
    }

    /// <summary>Runs a write for a binding; a failure is suppressed or rethrown as the error itself.</summary>
    internal void Guard<TValue, TState>(Action<TValue, TState> write, TValue value, TState state)
    {
        // The filter publishes the error as a side effect. When it says false, the exception
        // passes as if there were no catch, with its stack intact. The empty body means that a
        // published failure costs only this one write, and the caller carries on, for instance
        // with the next value of a stream. The state is a parameter so that callers can pass
        // static lambdas and need no closure.
        try
        {
            write(value, state);
        }
        catch (Exception e) when (TrySuppress(e))
        {
        }
    }

    /// <summary>
    /// Binds the view model to each ViewBase that GetComponents returns, in that order. The
    /// container receives what the views register. When an error is rethrown, the entries of the
    /// views bound earlier remain in it, so clearing up is left to the container's owner.
    /// </summary>
    public void Bind<T>(T viewModel, SceneObject sceneObject, ICollection<IDisposable> container)
    {
        if (viewModel is null)
        {
            throw new ArgumentNullException(nameof(viewModel));
        }

        BindChecks.Target(sceneObject, nameof(sceneObject));
        ArgumentNullException.ThrowIfNull(container);
        var views = sceneObject.GetComponents<ViewBase>();
        if (views.Count == 0)
        {
            // Thrown outside the filter below, so Bind does not publish it at this level;
            // CreateFromExisting, which calls Bind, still may.
            throw new BindingException(
                $"View behaviour missing on view SceneObject {sceneObject} when trying to bind to a view model of type {viewModel}", sceneObject);
        }

        foreach (var view in views)
        {
            // Each view has its own try, so with an observer present a failing view does not keep
            // the next ones from being bound. Without one the first failure ends the loop: of
            // three views where the second fails, the third is not reached.
            try
            {
                BindView(view, viewModel, container);
            }
            catch (Exception e) when (TrySuppress(e))
            {
            }
        }
    }

    public ISceneObjectView Create<T>(T viewModel) => CreateChild(viewModel, null);

    public ISceneObjectView CreateChild<T>(T viewModel, Transform? parent)
    {
        if (viewModel is null)
        {
            throw new ArgumentNullException(nameof(viewModel));
        }

        // A view model that implements ITemplateProvider chooses its own template. Otherwise the
        // name comes from the run-time type and not from T, so a ShopViewModel passed as object
        // still gives Shop.
        var name = viewModel is ITemplateProvider provider ? provider.templatePath : TemplateNameFromViewModel(viewModel);
        return CreateNamed(viewModel, parent, name);
    }

    /// <summary>As <see cref="CreateChild{T}(T, Transform)"/> with the template name the function gives.</summary>
    public ISceneObjectView CreateChild<T>(T viewModel, Transform? parent, Func<T, string> formatTemplateName)
    {
        if (viewModel is null)
        {
            throw new ArgumentNullException(nameof(viewModel));
        }

        // The function replaces both naming rules of the other overload: templatePath is not
        // looked at, and the string that comes back goes to the factory as it is. An error thrown
        // by the function goes straight to the caller, as no try has been entered yet.
        return CreateNamed(viewModel, parent, formatTemplateName(viewModel));
    }

    /// <summary>
    /// Wraps an object that already exists in a handle marked as its owner and binds it. The views'
    /// bindings are collected in handle.binds and not in a container of the caller's, so the
    /// returned handle is what the caller has to keep and dispose.
    /// </summary>
    public ISceneObjectView CreateFromExisting<T>(T viewModel, SceneObject viewSceneObject)
    {
        if (viewModel is null)
        {
            throw new ArgumentNullException(nameof(viewModel));
        }

        BindChecks.Target(viewSceneObject, nameof(viewSceneObject));
        // Made before Bind, so that there is a place to collect the bindings and something to
        // dispose when binding fails halfway.
        var handle = new SceneObjectView(viewSceneObject, isOwner: true);
        try
        {
            // An error that Bind has published ends there, so the catch below does not publish it
            // a second time. What arrives in the catch is the missing-view error and whatever else
            // Bind let pass.
            Bind(viewModel, viewSceneObject, handle.binds);
        }
        catch (Exception e)
        {
            // After a suppressed error the handle is still returned, so the caller may hold a view
            // that is bound only in part. Without an observer the caller gets an exception and no
            // handle, hence the handle is disposed here first; the bare throw keeps the original
            // stack.
            if (!TrySuppress(e))
            {
                handle.Dispose();
                throw;
            }
        }

        return handle;
    }

    /// <summary>
    /// The flags of the sound operations are passed on by position. They are neighbours of one
    /// type, so a swapped pair still compiles and shows only at run time.
    /// </summary>
    public void BindSoundToObservable(string soundId, IObservable<bool> observable, bool shouldInterruptSelf, bool isMusic, bool stopOnFalseValue, bool stopOnDispose, ICollection<IDisposable> container) =>
        SoundBindings.SoundToObservable(this, soundId, observable, shouldInterruptSelf, isMusic, stopOnFalseValue, stopOnDispose, container);

    public void BindSoundToObjectEnablement(string soundId, SceneObject targetObject, bool playAtStartIfEnabled, bool stopOnDisable, bool playOnlyOnce, bool shouldInterruptSelf, bool isMusic, bool stopOnDispose, ICollection<IDisposable> container) =>
        SoundBindings.SoundToObjectEnablement(this, soundId, targetObject, playAtStartIfEnabled, stopOnDisable, playOnlyOnce, shouldInterruptSelf, isMusic, stopOnDispose, container);

    /// <summary>
    /// The sound id comes from the stream here and may change or be null, while the two operations
    /// above are given one fixed id.
    /// </summary>
    public void BindSound(IObservable<string?> observable, bool shouldInterruptSelf, bool stopOnDispose, ICollection<IDisposable> container) =>
        SoundBindings.Sound(this, observable, shouldInterruptSelf, stopOnDispose, container);

    /// <summary>
    /// The binder goes along as the first argument, here and in many operations below. It gives the
    /// helper access to Guard, TrySuppress and the service properties, so errors and services are
    /// not looked up anywhere else.
    /// </summary>
    public void BindImageRawToObservableIGameTexture(IObservable<Texture?> observable, RawImage image, ICollection<IDisposable> container) =>
        ImageBindings.RawToTexture(this, observable, image, container);

    public void BindImageRawToObservableTexture(IObservable<string> observable, RawImage image, ICollection<IDisposable> container) =>
        ImageBindings.RawToPath(this, observable, image, container);

    public void BindImageObservableTexture(IObservable<Texture?> observable, Image image, ICollection<IDisposable> container) =>
        ImageBindings.ToTexture(this, observable, image, container);

    public void BindImageObservableStringTexture(IObservable<string?> observable, Image image, ICollection<IDisposable> container) =>
        ImageBindings.ToPath(this, observable, image, container);

    public void BindImageObservableFill(IObservable<float> observable, Image image, ICollection<IDisposable> container) =>
        ImageBindings.Fill(this, observable, image, container);

    public void BindImageObservableColor(IObservable<Color> observable, Image image, ICollection<IDisposable> container) =>
        ImageBindings.ToColor(this, observable, image, container);

    public void BindImageObservableHtmlColor(IObservable<string?> observable, Image image, ICollection<IDisposable> container) =>
        ImageBindings.ToHtmlColor(this, observable, image, container);

    public void BindScrollRectHelpNormalize(IObservable<Vector2> observable, ScrollRect scrollrect, ICollection<IDisposable> container) =>
        ScrollBindings.HelpNormalize(this, observable, scrollrect, container);

    public void BindScrollRectHelpEnable(IObservable<bool> observable, ScrollRect scrollrect, ICollection<IDisposable> container) =>
        ScrollBindings.HelpEnable(this, observable, scrollrect, container);

    public void BindScrollSelectionItem(IObservable<int> observable, ScrollRect scrollrect, ICollectionControlHelper list, ICollection<IDisposable> container) =>
        ScrollBindings.SelectionItem(this, observable, scrollrect, list, container);

    /// <summary>The run-time type's name before its first "ViewModel" when that starts after position 0, else the whole name.</summary>
    public static string TemplateNameFromViewModel<T>(T viewModel)
    {
        // T may be a base type or an interface, as the instance is asked for its type; null has no
        // type to ask and is refused.
        ArgumentNullException.ThrowIfNull(viewModel);
        return TemplateNameOf(viewModel.GetType());
    }

    /// <summary>The template name of a view model of the type: its name before its first "ViewModel" when that starts after position 0, else the whole name.</summary>
    public static string TemplateNameOf(Type viewModelType)
    {
        // ShopViewModel gives Shop, and HudViewModelBase gives Hud because the cut is at the first
        // match. In ViewModelHost the match is at 0, where cutting would leave an empty name, so
        // the name stays whole. It also stays whole without a match, where IndexOf gives -1. The
        // comparison is ordinal, so Shopviewmodel does not match.
        var name = viewModelType.Name;
        var at = name.IndexOf("ViewModel", StringComparison.Ordinal);
        return at > 0 ? name[..at] : name;
    }

    /// <summary>
    /// Takes the bool as it is at the time of the call and has no way to follow later changes; the
    /// ObservableBool operations below take a stream for that.
    /// </summary>
    public void BindActivityToBool(bool isActive, SceneObject targetSceneObject, ICollection<IDisposable> container) =>
        ActivityBindings.ActivityToBool(isActive, targetSceneObject, container);

    public void BindCanvasToBool(bool isActive, Canvas targetCanvas, ICollection<IDisposable> container) =>
        ActivityBindings.CanvasToBool(isActive, targetCanvas, container);

    /// <summary>
    /// The three bind flags are packed by position in the order alpha, interactable, raycasts. The
    /// other canvas group operations build the same value, so a change of the order in
    /// CanvasGroupFlags has to be made in all of them.
    /// </summary>
    public void BindCanvasGroupToBool(bool isActive, CanvasGroup targetCanvasGroup, bool bindAlpha, bool bindInteractable, bool bindBlocksRaycasts, ICollection<IDisposable> container) =>
        ActivityBindings.CanvasGroupToBool(isActive, targetCanvasGroup, new CanvasGroupFlags(bindAlpha, bindInteractable, bindBlocksRaycasts), container);

    public void BindActivityToObservableBool(IObservable<bool> observableActivity, SceneObject targetSceneObject, bool invert, ICollection<IDisposable> container) =>
        ActivityBindings.ActivityToObservableBool(this, observableActivity, targetSceneObject, invert, container);

    public void BindCanvasToObservableBool(IObservable<bool> observableActivity, Canvas targetCanvas, bool invert, ICollection<IDisposable> container) =>
        ActivityBindings.CanvasToObservableBool(this, observableActivity, targetCanvas, invert, container);

    public void BindCanvasGroupToObservableBool(IObservable<bool> observableActivity, CanvasGroup targetCanvasGroup, bool invert, bool bindAlpha, bool bindInteractable, bool bindBlocksRaycasts, ICollection<IDisposable> container) =>
        ActivityBindings.CanvasGroupToObservableBool(observableActivity, targetCanvasGroup, invert, new CanvasGroupFlags(bindAlpha, bindInteractable, bindBlocksRaycasts), container);

    /// <summary>
    /// The predicate judges a string and not the T, so the helper has to turn each value into text
    /// before asking it, and the predicate must be written against that text. The canvas and canvas
    /// group forms below work alike.
    /// </summary>
    public void BindActivityToObservable<T>(IObservable<T> observable, Func<string, bool> activityFunc, SceneObject targetSceneObject, ICollection<IDisposable> container) =>
        ActivityBindings.ActivityToObservable(this, observable, activityFunc, targetSceneObject, container);

    public void BindCanvasToObservable<T>(IObservable<T> observable, Func<string, bool> activityFunc, Canvas targetCanvas, ICollection<IDisposable> container) =>
        ActivityBindings.CanvasToObservable(this, observable, activityFunc, targetCanvas, container);

    public void BindCanvasGroupToObservable<T>(IObservable<T> observable, Func<string, bool> activityFunc, CanvasGroup targetCanvasGroup, bool bindAlpha, bool bindInteractable, bool bindBlocksRaycasts, ICollection<IDisposable> container) =>
        ActivityBindings.CanvasGroupToObservable(this, observable, activityFunc, targetCanvasGroup, new CanvasGroupFlags(bindAlpha, bindInteractable, bindBlocksRaycasts), container);

    /// <summary>A sorting canvas of that order while the stream says true and the object is active, applied at the end of a frame.</summary>
    public void BindCanvasToObservable(IObservable<bool> observable, SceneObject sceneObject, int order, ICollection<IDisposable> container)
    {
        BindChecks.Given(observable, nameof(observable), "observable must not be null when binding canvas to observable");
        // IsAlive is asked instead of a plain null test, because a reference can outlast the
        // engine object it points to. Both cases end in the same exception.
        if (!EngineObject.IsAlive(sceneObject))
        {
            throw new ArgumentNullException(nameof(sceneObject), "sceneObject must not be null when binding canvas to observable");
        }

        ArgumentNullException.ThrowIfNull(container);
        // The canvas's sorting order and override flag are read before the first write, so the
        // config holds the state from before the binding. Without a canvas both are null, which
        // tells the config that there was none, and a fixed set of shader channels is given in
        // place of the canvas's own.
        var canvas = sceneObject.GetComponent<Canvas>();
        var config = canvas is null
            ? new CanvasBindConfig(sceneObject, order, null, null,
                AdditionalCanvasShaderChannels.TexCoord1 | AdditionalCanvasShaderChannels.Normal | AdditionalCanvasShaderChannels.Tangent)
            : new CanvasBindConfig(sceneObject, order, canvas.sortingOrder, canvas.overrideSorting, canvas.additionalShaderChannels);
        // The value in StartWith does not matter, since Select drops it and reads activeSelf anew.
        // It only makes the first read happen at once; without it CombineLatest would stay silent
        // until the object was toggled.
        var trigger = ObservableEnableTrigger.Of(sceneObject);
        var active = trigger.onEnable.Merge(trigger.onDisable).StartWith(true).Select(_ => sceneObject.activeSelf);
        // Sample lets through only the last value since the previous end of frame: true followed
        // by false within one frame applies just false, and a frame without news applies nothing.
        // Nothing is applied either before the observable has given its first value. Config and
        // binder travel as the observer's state, which keeps the lambdas static, and Guard lets a
        // failed Apply be published without ending the subscription.
        container.Add(observable.CombineLatest(active, static (wanted, on) => wanted && on)
            .Sample(sceneObject.Runtime.EveryEndOfFrame())
            .Subscribe(new StateObserver<bool, (CanvasBindConfig Config, TypedBinder Binder)>((config, this),
                static (v, s) => s.Binder.Guard(static (value, c) => c.Apply(value), v, s.Config))));
    }

    public void BindInteractivityToBool(bool isInteractive, Selectable selectable, ICollection<IDisposable> container) =>
        ActivityBindings.InteractivityToBool(isInteractive, selectable, container);

    public void BindInteractivityToObservableBool(IObservable<bool> observableBool, Selectable selectable, bool invert, ICollection<IDisposable> container) =>
        ActivityBindings.InteractivityToObservableBool(this, observableBool, selectable, invert, container);

    /// <summary>
    /// Goes through the overload with sound ids, so a button bound without them takes the same path
    /// into ButtonBindings.
    /// </summary>
    public void BindButtonToAction(Action action, Button button, ICollection<IDisposable> container) =>
        BindButtonToAction(action, button, string.Empty, string.Empty, container);

    public void BindButtonToAction(Action action, Button button, string? pressSoundId, string? releaseSoundId, ICollection<IDisposable> container) =>
        ButtonBindings.ToAction(this, action, button, pressSoundId, releaseSoundId, container);

    public void BindButtonToReactiveCommand(ReactiveCommand reactiveCommand, Button button, ICollection<IDisposable> container) =>
        BindButtonToReactiveCommand(reactiveCommand, button, string.Empty, string.Empty, container);

    public void BindButtonToReactiveCommand(ReactiveCommand reactiveCommand, Button button, string? pressSoundId, string? releaseSoundId, ICollection<IDisposable> container) =>
        ButtonBindings.ToReactiveCommand(this, reactiveCommand, button, pressSoundId, releaseSoundId, container);

    /// <summary>
    /// The Action forms wrap the action in a command from PointerBinding.CommandFor and go on to
    /// the ReactiveCommand forms below, so the trigger for each pointer event is chosen in one
    /// place. CommandFor also gets the container, as the command is made here and the caller has no
    /// reference to it.
    /// </summary>
    public void BindButtonToActionMouseDown(Action action, Button button, ICollection<IDisposable> container) =>
        BindButtonToActionMouseDown(PointerBinding.CommandFor(action, container), button, container);

    public void BindButtonToActionMouseUp(Action action, Button button, ICollection<IDisposable> container) =>
        BindButtonToActionMouseUp(PointerBinding.CommandFor(action, container), button, container);

    public void BindButtonToActionMouseExit(Action action, Button button, ICollection<IDisposable> container) =>
        BindButtonToActionMouseExit(PointerBinding.CommandFor(action, container), button, container);

    public void BindButtonToActionMouseMove(Action<Vector2> action, Button button, ICollection<IDisposable> container) =>
        BindButtonToActionMouseMove(PointerBinding.CommandFor(action, container), button, container);

    /// <summary>
    /// The trigger is handed over as a method group, so it is PointerBinding.Bind that decides when
    /// to get it for the button. The command is passed twice, inside the handler and by itself,
    /// because the helper could not reach it through the handler.
    /// </summary>
    public void BindButtonToActionMouseDown(ReactiveCommand action, Button button, ICollection<IDisposable> container) =>
        PointerBinding.Bind(this, button, ObservablePointerDownTrigger.Of, e => action.Execute(), action, container);

    public void BindButtonToActionMouseUp(ReactiveCommand action, Button button, ICollection<IDisposable> container) =>
        PointerBinding.Bind(this, button, ObservablePointerUpTrigger.Of, e => action.Execute(), action, container);

    public void BindButtonToActionMouseExit(ReactiveCommand action, Button button, ICollection<IDisposable> container) =>
        PointerBinding.Bind(this, button, ObservablePointerExitTrigger.Of, e => action.Execute(), action, container);

    /// <summary>
    /// Listens to the drag trigger, so it takes a drag and not mere hovering to run the command.
    /// The argument is the event's delta, a movement and not a position: drag events of (3, 0) and
    /// (2, 1) run the command twice with just those values, and a handler that wants the total has
    /// to add them up.
    /// </summary>
    public void BindButtonToActionMouseMove(ReactiveCommand<Vector2> action, Button button, ICollection<IDisposable> container) =>
        PointerBinding.Bind(this, button, ObservableDragTrigger.Of, e => action.Execute(e.delta), action, container);

    /// <summary>
    /// The prototype operations are given a scene object to make the child from, while the
    /// fabricated ones below go through CreateChild and so depend on templateFactory.
    /// </summary>
    public void BindPrototypedChildToProperty<T>(T subviewModel, SceneObject prototype, Transform? parent, ICollection<IDisposable> container) =>
        ChildBindings.PrototypedToProperty(this, subviewModel, prototype, parent, container);

    public void BindPrototypedChildToObservable<T>(IObservable<T> observable, SceneObject prototype, Transform? parent, ICollection<IDisposable> container) =>
        ChildBindings.PrototypedToObservable(this, observable, prototype, parent, container);

    public void BindFabricatedChildToProperty<T>(T subviewModel, Transform? parent, ICollection<IDisposable> container)
    {
        BindChecks.Given(container, nameof(container), $"container must not be null when binding fabricated child of {parent}");
        // A null view model is allowed and means that there is no child: nothing is created and
        // the container stays as it is. CreateChild would throw on null, so the test has to come
        // first.
        if (subviewModel is not null)
        {
            container.Add(CreateChild(subviewModel, parent));
        }
    }

    public void BindFabricatedChildToObservable<T>(IObservable<T> observable, Transform? parent, ICollection<IDisposable> container)
    {
        BindChecks.Given(observable, nameof(observable), $"observable must not be null when binding fabricated child of {parent}");
        BindChecks.Given(container, nameof(container), $"container must not be null when binding fabricated child of {parent}");
        // The binding makes its children by calling back into CreateChild, so the template name is
        // worked out for each value by itself. A stream may therefore mix types: a ShopViewModel
        // uses Shop, and a MapViewModel after it uses Map.
        container.Add(new FabricatedChildBinding<T>(observable, value => CreateChild(value, parent)));
    }

    /// <summary>
    /// The function gets the view model itself and its result is final. ITemplateProvider is
    /// bypassed, because the CreateChild overload with a function does not ask for it.
    /// </summary>
    public void BindContextFabricatedChildToObservable2<T>(IObservable<T> observable, Transform? parent, ICollection<IDisposable> container, Func<T, string> formatTemplateName)
    {
        BindChecks.Given(observable, nameof(observable), $"observable must not be null when binding fabricated child of {parent}");
        BindChecks.Given(container, nameof(container), $"container must not be null when binding fabricated child of  {parent}");
        container.Add(new FabricatedChildBinding<T>(observable, value => CreateChild(value, parent, formatTemplateName)));
    }

    /// <summary>
    /// The function gets the name derived from the run-time type instead of the view model. For a
    /// ShopViewModel and a function that appends Small, it receives Shop and the template is
    /// ShopSmall. A templatePath on the view model plays no part.
    /// </summary>
    public void BindContextFabricatedChildToObservable<T>(IObservable<T> observable, Transform? parent, ICollection<IDisposable> container, Func<string, string> formatTemplateName) =>
        BindContextFabricatedChildToObservable2(observable, parent, container, value => formatTemplateName(TemplateNameFromViewModel(value)));

    /// <summary>
    /// Wraps the value in a stream of one element to reuse the path above. Return completes right
    /// after its value, so FabricatedChildBinding sees a completion here as soon as the child is
    /// due; a change to how it treats completion affects this operation as well.
    /// </summary>
    public void BindContextFabricatedChildToProperty<T>(T viewModel, Transform? parent, ICollection<IDisposable> container, Func<string, string> formatTemplateName) =>
        BindContextFabricatedChildToObservable(Observable.Return(viewModel), parent, container, formatTemplateName);

    /// <summary>
    /// Scene object, canvas and canvas group are each reduced to a Subview and then share one
    /// helper; the stream forms do the same through OfStream. The name passed along is that of the
    /// caller's own parameter. typeof(T) is the declared type, which is known even when there is no
    /// instance to ask.
    /// </summary>
    public void BindSubviewToProperty<T>(T subviewModel, SceneObject subviewRoot, ICollection<IDisposable> container) =>
        ChildBindings.SubviewToProperty(this, subviewModel, Subview.Of(subviewRoot, nameof(subviewRoot), typeof(T)), container);

    public void BindSubviewCanvasToProperty<T>(T subviewModel, Canvas subviewCanvas, ICollection<IDisposable> container) =>
        ChildBindings.SubviewToProperty(this, subviewModel, Subview.Of(subviewCanvas, nameof(subviewCanvas), typeof(T)), container);

    public void BindSubviewCanvasGroupToProperty<T>(T subviewModel, CanvasGroup subviewCanvasGroup, ICollection<IDisposable> container) =>
        ChildBindings.SubviewToProperty(this, subviewModel, Subview.Of(subviewCanvasGroup, nameof(subviewCanvasGroup), typeof(T)), container);

    public void BindSubviewToObservable<T>(IObservable<T> observable, SceneObject subviewRoot, ICollection<IDisposable> container) =>
        ChildBindings.SubviewToObservable(this, observable, Subview.OfStream(subviewRoot, nameof(subviewRoot), typeof(T)), container);

    public void BindSubviewCanvasToObservable<T>(IObservable<T> observable, Canvas subviewCanvas, ICollection<IDisposable> container) =>
        ChildBindings.SubviewToObservable(this, observable, Subview.OfStream(subviewCanvas, nameof(subviewCanvas), typeof(T)), container);

    public void BindSubviewCanvasGroupToObservable<T>(IObservable<T> observable, CanvasGroup subviewCanvasGroup, ICollection<IDisposable> container) =>
        ChildBindings.SubviewToObservable(this, observable, Subview.OfStream(subviewCanvasGroup, nameof(subviewCanvasGroup), typeof(T)), container);

    public void BindTextToString(string? stringPropertyValue, Text text, ICollection<IDisposable> container) =>
        TextBindings.ToString(stringPropertyValue, text, container);

    public void BindTextToObservableString(IObservable<string?> observableString, Text text, ICollection<IDisposable> container) =>
        TextBindings.ToObservableString(this, observableString, text, container);

    public void BindTextToObservable<T>(IObservable<T> observable, Text text, ICollection<IDisposable> container) =>
        TextBindings.ToObservable(this, observable, text, container);

    /// <summary>
    /// The provider is read now and handed over as a value, so setting formatProvider later does
    /// not reach a format that was already begun. This method takes no container and registers
    /// nothing itself; that is left to the fluent object.
    /// </summary>
    public TextFormatBindFluent BindTextFormat(Text text, FormatString formatString) => new(text, formatString, formatProvider);

    /// <summary>
    /// The elements carry no data, so only their arrival counts. The parameter operations below
    /// have a value to write with each element.
    /// </summary>
    public void BindAnimatorTriggerToObservableEvent(IObservable<Unit> observable, string propertyName, Animator animator, ICollection<IDisposable> container) =>
        AnimatorBindings.Trigger(this, observable, propertyName, animator, container);

    public void BindAnimatorParamToObservableInt(IObservable<int> observableInt, string propertyName, Animator animator, ICollection<IDisposable> container) =>
        AnimatorBindings.Int(this, observableInt, propertyName, animator, container);

    public void BindAnimatorParamToObservableFloat(IObservable<float> observableFloat, string propertyName, Animator animator, ICollection<IDisposable> container) =>
        AnimatorBindings.Float(this, observableFloat, propertyName, animator, container);

    public void BindAnimatorParamToObservableBool(IObservable<bool> observableBool, string propertyName, Animator animator, ICollection<IDisposable> container) =>
        AnimatorBindings.Bool(this, observableBool, propertyName, animator, container);

    public void BindAnimatorToObservableEnum<T>(IObservable<T> observable, string propertyName, Animator animator, ICollection<IDisposable> container) =>
        AnimatorBindings.Enum(this, observable, propertyName, animator, container);

    /// <summary>
    /// The class constraint makes a null element possible and distinct from any view model, so one
    /// stream can carry both a tooltip's content and its absence.
    /// </summary>
    public void BindTooltipToObservable<T>(IObservable<T?> viewModel, RectTransform prototype, RectTransform origin, IReadOnlyList<TooltipRelativeSide> supportedDirections, ICollection<IDisposable> container)
        where T : class, ITooltipViewModel =>
        TooltipBindings.ToObservable(this, viewModel, prototype, origin, supportedDirections, container);

    public void BindTooltipActivityToObservable(IObservable<bool> isActive, RectTransform prototype, RectTransform origin, IReadOnlyList<TooltipRelativeSide> supportedDirections, ICollection<IDisposable> container) =>
        TooltipBindings.ActivityToObservable(this, isActive, prototype, origin, supportedDirections, container);

    /// <summary>
    /// Content and activity come as two separate streams here, so either can change without the
    /// other; the overload above has activity alone.
    /// </summary>
    public void BindTooltipActivityToObservable<T>(IObservable<T?> viewModel, IObservable<bool> isActive, RectTransform prototype, RectTransform origin, IReadOnlyList<TooltipRelativeSide> supportedDirections, ICollection<IDisposable> container)
        where T : class, ITooltipViewModel =>
        TooltipBindings.ActivityToObservable(this, viewModel, isActive, prototype, origin, supportedDirections, container);

    /// <summary>Places the tooltip on the first allowed side of the origin with room in the layer, again whenever the geometry changes; dispose to stop.</summary>
    public static IDisposable LayoutTooltipAtOrigin(RectTransform layer, RectTransform tooltip, RectTransform origin, IReadOnlyList<TooltipRelativeSide> supportedDirections, ITooltipView? tooltipView) =>
        TooltipPlacement.Start(layer, tooltip, origin, supportedDirections, tooltipView);

    /// <summary>
    /// This overload has a destination and a source transform and goes to VfxBindings.Direct; the
    /// one below has neither and goes to ByMarkers. The other arguments are packed by position into
    /// VfxParticleSettings. Its first three are floats in a row, distBounce, speed and start, so a
    /// change of their order must be made in both overloads.
    /// </summary>
    public void BindVFXParticleToObservable(IObservable<VFXParticleEvt> observable, float distBounce, float speed, float start, RectTransform destination,
        Animation? bounceAnimation, AnimationClip? bounceClip, SceneObject prototype, Transform? sourcePosition, string? startSoundId, string? bounceSoundId,
        IObserver<Unit>? animationBounce, ICollection<IDisposable> container) =>
        VfxBindings.Direct(this, observable, new VfxParticleSettings(distBounce, speed, start, bounceAnimation, bounceClip, prototype, startSoundId, bounceSoundId, animationBounce),
            destination, sourcePosition, container);

    public void BindVFXParticleToObservable(IObservable<VFXParticleEvt> observable, float distBounce, float speed, float start,
        Animation? bounceAnimation, AnimationClip? bounceClip, SceneObject prototype, string? startSoundId, string? bounceSoundId,
        IObserver<Unit>? animationBounce, ICollection<IDisposable> container) =>
        VfxBindings.ByMarkers(this, observable, new VfxParticleSettings(distBounce, speed, start, bounceAnimation, bounceClip, prototype, startSoundId, bounceSoundId, animationBounce),
            container);

    // The canvas text component is the engine's one Text: the TmxText operations check their own parameter name, then bind alike.
    public void BindTmxTextCanvasToString(string? stringPropertyValue, Text tmxProCanvas, ICollection<IDisposable> container) =>
        BindTextToString(stringPropertyValue, BindChecks.Target(tmxProCanvas, nameof(tmxProCanvas)), container);

    /// <summary>
    /// Target returns the text it has checked, which lets the check sit inside the argument list. A
    /// failure then names tmxProCanvas, the parameter this method's caller knows, and not the text
    /// parameter of the method it forwards to.
    /// </summary>
    public void BindTmxTextCanvasToObservableString(IObservable<string?> observableString, Text tmxProCanvas, ICollection<IDisposable> container) =>
        BindTextToObservableString(observableString, BindChecks.Target(tmxProCanvas, nameof(tmxProCanvas)), container);

    public void BindTmxTextCanvasToObservable<T>(IObservable<T> observable, Text tmxProCanvas, ICollection<IDisposable> container) =>
        BindTextToObservable(observable, BindChecks.Target(tmxProCanvas, nameof(tmxProCanvas)), container);

    public TextFormatBindFluent BindTmxTextCanvasFormat(Text tmxProCanvas, FormatString formatString) => BindTextFormat(tmxProCanvas, formatString);

    /// <summary>
    /// The localized canvas operations have no font parameter and pass null as the font id; the
    /// Text forms below let the caller choose one.
    /// </summary>
    public void BindLocalizedTmxTextCanvasStatic(Text tmxProCanvas, string localizationId, string? localizationContext, ICollection<IDisposable> container) =>
        BindLocalizedTextStatic(BindChecks.Target(tmxProCanvas, nameof(tmxProCanvas)), localizationId, localizationContext, null, container);

    public void BindLocalizedTmxTextCanvasDynamic(IObservable<Orn.Localization.LocalizedStringId?> observable, Text tmxProCanvas, ICollection<IDisposable> container) =>
        BindLocalizedTextDynamic(observable, BindChecks.Target(tmxProCanvas, nameof(tmxProCanvas)), null, container);

    public ILocalizedTextBindFluent BindLocalizedTmxTextCanvasStaticFormat(Text tmxProCanvas, string localizationId, string? localizationContext, ICollection<IDisposable> container) =>
        BindLocalizedTextStaticFormat(BindChecks.Target(tmxProCanvas, nameof(tmxProCanvas)), localizationId, localizationContext, null, container);

    public ILocalizedTextBindFluent BindLocalizedTmxTextCanvasDynamicFormat(Text tmxProCanvas, IObservable<Orn.Localization.LocalizedStringId> observableLsid, ICollection<IDisposable> container) =>
        BindLocalizedTextDynamicFormat(BindChecks.Target(tmxProCanvas, nameof(tmxProCanvas)), observableLsid, null, container);

    public void BindLocalizedTextStatic(Text text, string localizationId, string? localizationContext, string? fontId, ICollection<IDisposable> container)
    {
        // The checks run in the order text, id, container, services, and the binding is
        // constructed last, so a refused call adds nothing to the container.
        BindChecks.Target(text, nameof(text));
        LocalizedText.Id(localizationId, nameof(localizationId));
        ArgumentNullException.ThrowIfNull(container);
        var service = LocalizedText.Services(this, text, fontId);
        // Of the last two arguments just one is set: a fixed id here, a stream in the dynamic
        // form. The format bindings below follow the same scheme, so a new variant should also
        // pass null for the source it does not use.
        container.Add(new LocalizedTextBinding(this, service, text, fontId, new Orn.Localization.LocalizedStringId(localizationId, localizationContext), null));
    }

    /// <summary>
    /// This stream may carry null ids, unlike the one of BindLocalizedTextDynamicFormat, whose
    /// element type does not allow for them.
    /// </summary>
    public void BindLocalizedTextDynamic(IObservable<Orn.Localization.LocalizedStringId?> observable, Text text, string? fontId, ICollection<IDisposable> container)
    {
        BindChecks.Target(text, nameof(text));
        BindChecks.Given(observable, nameof(observable), $"observable must not be null when binding localization of {text}");
        BindChecks.Given(container, nameof(container), $"container must not be null when binding localization of {text}");
        var service = LocalizedText.Services(this, text, fontId);
        container.Add(new LocalizedTextBinding(this, service, text, fontId, null, observable));
    }

    public ILocalizedTextBindFluent BindLocalizedTextStaticFormat(Text text, string localizationId, string? localizationContext, string? fontId, ICollection<IDisposable> container)
    {
        BindChecks.Target(text, nameof(text));
        LocalizedText.Id(localizationId, nameof(localizationId));
        BindChecks.Given(container, nameof(container), $"container must not be null when binding localization of {text}");
        var service = LocalizedText.Services(this, text, fontId);
        var binding = new LocalizedTextFormatBinding(this, service, text, fontId, new Orn.Localization.LocalizedStringId(localizationId, localizationContext), null);
        // One object in two roles: the container holds it for disposal, and the caller gets it as
        // the fluent interface to go on with. It is registered before the caller adds anything, so
        // it stays owned even if the returned value is dropped, and the caller need not dispose
        // it.
        container.Add(binding);
        return binding;
    }

    public ILocalizedTextBindFluent BindLocalizedTextDynamicFormat(Text text, IObservable<Orn.Localization.LocalizedStringId> observableLsid, string? fontId, ICollection<IDisposable> container)
    {
        BindChecks.Target(text, nameof(text));
        if (observableLsid is null)
        {
            // The type is ArgumentException itself, so a handler for ArgumentNullException does
            // not catch it. Like the other checks, it comes before the binding exists.
            throw new ArgumentException("Argument must not be null or empty string.", nameof(observableLsid));
        }

        BindChecks.Given(container, nameof(container), $"container must not be null when binding localization of {text}");
        var service = LocalizedText.Services(this, text, fontId);
        var binding = new LocalizedTextFormatBinding(this, service, text, fontId, null, observableLsid);
        container.Add(binding);
        return binding;
    }

    /// <summary>
    /// The parameter name is passed along because the two setter operations share one helper but
    /// name their field differently.
    /// </summary>
    public void BindInputFieldToStringSetter(Action<string> setter, InputField inputField, ICollection<IDisposable> container) =>
        InputBindings.InputToSetter(this, setter, inputField, nameof(inputField), container);

    public void BindTmxProInputFieldToStringSetter(Action<string> setter, InputField tmxProInputField, ICollection<IDisposable> container) =>
        InputBindings.InputToSetter(this, setter, tmxProInputField, nameof(tmxProInputField), container);

    /// <summary>
    /// Takes a reactive property where the operations above take a setter, so the helper has a
    /// value to read as well as one to write, and the text can travel both ways.
    /// </summary>
    public void BindTmxProInputFieldToReactiveString(IReactiveProperty<string?> reactiveProperty, InputField tmxProInputField, ICollection<IDisposable> container) =>
        InputBindings.InputToReactiveString(this, reactiveProperty, tmxProInputField, container);

    public void BindTmxProInputSubmitToAction(Action action, InputField tmxProInputField, ICollection<IDisposable> container) =>
        InputBindings.SubmitToAction(this, action, tmxProInputField, container);

    public void BindSliderValueToFloat(float value, Slider slider, ICollection<IDisposable> container)
    {
        BindChecks.Target(slider, nameof(slider));
        ArgumentNullException.ThrowIfNull(container);
        // A single write with nothing that lives on, so the container is checked but receives
        // nothing.
        slider.value = value;
    }

    /// <summary>
    /// Sets the limit once, like the operation below; with no subscription to hold, neither of them
    /// touches the container.
    /// </summary>
    public void BindSliderMinValueToFloat(float minValue, Slider slider, ICollection<IDisposable> container) => slider.minValue = minValue;

    public void BindSliderMaxValueToFloat(float maxValue, Slider slider, ICollection<IDisposable> container) => slider.maxValue = maxValue;

    /// <summary>
    /// The nine slider streams share SliderStream and differ in element type, label and setter. The
    /// identity lambda is not idle: in the int and long forms it is where the value is converted
    /// implicitly to the type that the shared setter takes.
    /// </summary>
    public void BindSliderValueToObservableFloat(IObservable<float> valueStream, Slider slider, ICollection<IDisposable> container) =>
        InputBindings.SliderStream(this, valueStream, slider, " value to float", InputBindings.ValueSetter, static v => v, container);

    public void BindSliderValueToObservableInt(IObservable<int> valueStream, Slider slider, ICollection<IDisposable> container) =>
        InputBindings.SliderStream(this, valueStream, slider, " value to int", InputBindings.ValueSetter, static v => v, container);

    /// <summary>
    /// A large long can lose its last digits on the way if the setter takes a float: 16,777,217
    /// arrives as 16,777,216. The same holds for the limits.
    /// </summary>
    public void BindSliderValueToObservableLong(IObservable<long> valueStream, Slider slider, ICollection<IDisposable> container) =>
        InputBindings.SliderStream(this, valueStream, slider, " value to long", InputBindings.ValueSetter, static v => v, container);

    public void BindSliderMinValueToObservableFloat(IObservable<float> valueStream, Slider slider, ICollection<IDisposable> container) =>
        InputBindings.SliderStream(this, valueStream, slider, " min value to float", InputBindings.MinValueSetter, static v => v, container);

    public void BindSliderMinValueToObservableInt(IObservable<int> valueStream, Slider slider, ICollection<IDisposable> container) =>
        InputBindings.SliderStream(this, valueStream, slider, " min value to int", InputBindings.MinValueSetter, static v => v, container);

    public void BindSliderMinValueToObservableLong(IObservable<long> valueStream, Slider slider, ICollection<IDisposable> container) =>
        InputBindings.SliderStream(this, valueStream, slider, " min value to long", InputBindings.MinValueSetter, static v => v, container);

    public void BindSliderMaxValueToObservableFloat(IObservable<float> valueStream, Slider slider, ICollection<IDisposable> container) =>
        InputBindings.SliderStream(this, valueStream, slider, " max value to float", InputBindings.MaxValueSetter, static v => v, container);

    public void BindSliderMaxValueToObservableInt(IObservable<int> valueStream, Slider slider, ICollection<IDisposable> container) =>
        InputBindings.SliderStream(this, valueStream, slider, " max value to int", InputBindings.MaxValueSetter, static v => v, container);

    public void BindSliderMaxValueToObservableLong(IObservable<long> valueStream, Slider slider, ICollection<IDisposable> container) =>
        InputBindings.SliderStream(this, valueStream, slider, " max value to long", InputBindings.MaxValueSetter, static v => v, container);

    /// <summary>
    /// Runs the other way from the streams above: the slider is the source and the setter receives
    /// its values.
    /// </summary>
    public void BindSliderInputToFloatSetter(Action<float> setter, Slider slider, ICollection<IDisposable> container) =>
        InputBindings.SliderInputToSetter(this, setter, slider, container);

    /// <summary>
    /// The entries may be null, and the helper gets that null unchanged.
    /// </summary>
    public void BindTmxProDropdownToReactiveInt(IReactiveProperty<int> reactiveProperty, Dropdown tmxProDropdown, LocalizedTextDropdownEntry[]? entries, ICollection<IDisposable> container) =>
        InputBindings.DropdownToReactiveInt(this, reactiveProperty, tmxProDropdown, entries, container);

    public void BindTmxProDropdownToLsidsCollection(ISelectionCollectionModel<Orn.Localization.LocalizedStringId> lsids, Dropdown tmxProDropdown, ICollection<IDisposable> container) =>
        InputBindings.DropdownToLsids(this, lsids, tmxProDropdown, container);

    public void BindSelectionCollection<T>(ISelectionCollectionModel<T> collection, ISelectionCollectionControl control, SceneObject? prototype, ICollection<IDisposable> container)
    {
        ArgumentNullException.ThrowIfNull(collection);
        ArgumentNullException.ThrowIfNull(control);
        ArgumentNullException.ThrowIfNull(container);
        // The prototype is the one argument that may be null and goes through unchecked. The
        // binder is passed in so that the binding can make and bind item views through it.
        container.Add(new SelectionCollectionBinding<T>(collection, control, prototype, this));
    }

    private ISceneObjectView CreateNamed<T>(T viewModel, Transform? parent, string name)
    {
        // A missing factory throws here, before the try in CreateFromExisting is entered, so this
        // creation does not publish it. The same goes for an error thrown by the factory, whose
        // call below is evaluated as an argument. Either can still be published further out, when
        // the creation happens inside a view's Bind.
        var factory = templateFactory ?? throw new TypedBinderConfigurationException(
            $"Can't create view for {viewModel} when templateFactory isn't set");
        return CreateFromExisting(viewModel, factory(name, parent));
    }

    // Object views, then views of exactly T, then a public "Bind" found on the view's type for a base type or interface of T.
    private void BindView<T>(ViewBase view, T viewModel, ICollection<IDisposable> container)
    {
        // T is the static type of the call. With a ShopViewModel held in a variable of type
        // object, T is object, so a view typed for ShopViewModel matches neither case and is
        // reached by the reflection below, which goes by the run-time type. A view that accepts
        // object is taken first, even if it also has a typed Bind. The view model is not null
        // here, as Bind has checked it.
        switch (view)
        {
            case IView<object> objectView:
                objectView.Bind(viewModel!, this, container);
                return;
            case IView<T> typedView:
                typedView.Bind(viewModel, this, container);
                return;
        }

        // The cache is static and keyed by the concrete view type, so all binders share one
        // lookup. GetMethods includes inherited public methods, so a Bind from a base class
        // counts, while an explicitly implemented interface method is not public and does not.
        // Threads that meet here may both run the lookup, but they find the same methods.
        var binds = BindOperations.GetOrAdd(view.GetType(), static type => type.GetMethods(BindingFlags.Public | BindingFlags.Instance).Where(m => m.Name == "Bind").ToArray());
        // Nothing here chooses between overloads, so exactly one candidate is required: a view
        // with a public Bind for each of two view-model types has 2 and is refused, just as one
        // with 0 is.
        if (binds.Length != 1)
        {
            throw new BindingException($"The view {view.GetType().Name} on {view.sceneObject} has {binds.Length} public Bind operations, expected one", view.sceneObject);
        }

        try
        {
            // The arguments must match the found method's parameters in this order, which the
            // compiler cannot check. Invoke compares the instances with the parameter types before
            // any of the view's code runs.
            binds[0].Invoke(view, [viewModel, this, container]);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Invoke wraps what the view throws. Unwrapping gives the caller and suppressedErrors
            // the view's own error, as the direct calls above would, and ExceptionDispatchInfo
            // keeps the stack of the place where it arose, which a plain throw of InnerException
            // would overwrite.
            ExceptionDispatchInfo.Throw(e.InnerException);
        }
        catch (ArgumentException e)
        {
            // Only Invoke's own refusal of the arguments lands here, since an ArgumentException
            // from inside the view comes wrapped and takes the branch above. The message names the
            // run-time type, the one that did not fit. A Bind with another number of parameters
            // raises TargetParameterCountException, which is not an ArgumentException and passes
            // through unchanged.
            throw new BindingException($"The view {view.GetType().Name} on {view.sceneObject} cannot bind a {viewModel!.GetType().Name}: {e.Message}", view.sceneObject);
        }
    }
}
