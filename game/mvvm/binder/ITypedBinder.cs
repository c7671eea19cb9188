/*
 * Sets out the operations through which views are created and controls are tied to view models.
 * Members that take a plain value work from that one value, those that take an observable follow
 * later values too, and those that take a setter or action carry input from the control back to
 * the model. Bindings last as long as the entries in the container passed in, so a caller keeps
 * one container per view lifetime. The Create members take no container and return a view that
 * holds its own bindings.
 */
using System.Reactive.Subjects;
using Platform.Engine;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>
/// Binds view models to views: creates and binds views, writes values and streams into controls. Every operation
/// puts what it subscribes into the caller's container; disposing the container ends the bindings.
/// </summary>
public interface ITypedBinder
{
    /// <summary>Errors raised while bindings wrote into UI objects, published while observed.</summary>
    IObservable<Exception> suppressedErrors { get; }

    /// <summary>
    /// May be null: ButtonSounds then returns early, so button bindings make no press or release
    /// sound and do not listen for pointer-down.
    /// </summary>
    IUISoundFactory? uiSoundFactory { get; }

    IUIMusic? uiMusic { get; }

    /// <summary>
    /// The scene object stays the caller's to destroy: ChildBindings, for one, adds its own
    /// disposable for the instance it has just bound. T is inferred from the declared type of the
    /// argument, so a model held in a base-class variable is passed as that base type.
    /// </summary>
    void Bind<T>(T viewModel, SceneObject sceneObject, ICollection<IDisposable> container);

    /// <summary>
    /// The caller owns the returned view and has to dispose it; its bindings are collected in the
    /// view's binds.
    /// </summary>
    ISceneObjectView Create<T>(T viewModel);

    ISceneObjectView CreateChild<T>(T viewModel, Transform? parent);

    /// <summary>
    /// Takes an object that is already there instead of making one, yet still returns a view with
    /// binds of its own, unlike Bind, which fills the caller's container.
    /// </summary>
    ISceneObjectView CreateFromExisting<T>(T viewModel, SceneObject viewSceneObject);

    IMvvmLogger? logger { get; }

    /// <summary>
    /// The bool is passed by value, so a later change in the model does not reach the object; use
    /// the observable form for that.
    /// </summary>
    void BindActivityToBool(bool isActive, SceneObject targetSceneObject, ICollection<IDisposable> container);

    void BindCanvasToBool(bool isActive, Canvas targetCanvas, ICollection<IDisposable> container);

    /// <summary>
    /// The three flags choose what is written, as in CanvasGroupFlags. With alpha and raycasts
    /// chosen but not interactable, false gives alpha 0 and blocksRaycasts false and leaves
    /// interactable untouched.
    /// </summary>
    void BindCanvasGroupToBool(bool isActive, CanvasGroup targetCanvasGroup, bool bindAlpha, bool bindInteractable, bool bindBlocksRaycasts, ICollection<IDisposable> container);

    void BindActivityToObservableBool(IObservable<bool> observableActivity, SceneObject targetSceneObject, bool invert, ICollection<IDisposable> container);

    void BindCanvasToObservableBool(IObservable<bool> observableActivity, Canvas targetCanvas, bool invert, ICollection<IDisposable> container);

    void BindCanvasGroupToObservableBool(IObservable<bool> observableActivity, CanvasGroup targetCanvasGroup, bool invert, bool bindAlpha, bool bindInteractable, bool bindBlocksRaycasts, ICollection<IDisposable> container);

    /// <summary>
    /// The test receives a string and not the T, so it judges only the text a value is turned into.
    /// There is no invert flag; the test can negate its own result.
    /// </summary>
    void BindActivityToObservable<T>(IObservable<T> observable, Func<string, bool> activityFunc, SceneObject targetSceneObject, ICollection<IDisposable> container);

    void BindCanvasToObservable<T>(IObservable<T> observable, Func<string, bool> activityFunc, Canvas targetCanvas, ICollection<IDisposable> container);

    void BindCanvasGroupToObservable<T>(IObservable<T> observable, Func<string, bool> activityFunc, CanvasGroup targetCanvasGroup, bool bindAlpha, bool bindInteractable, bool bindBlocksRaycasts, ICollection<IDisposable> container);

    void BindButtonToAction(Action action, Button button, ICollection<IDisposable> container);

    /// <summary>
    /// A null or empty sound id does not mean silence: ButtonSounds then takes the binder's default
    /// for that sound, and makes none only when the default is empty too.
    /// </summary>
    void BindButtonToAction(Action action, Button button, string? pressSoundId, string? releaseSoundId, ICollection<IDisposable> container);

    void BindButtonToReactiveCommand(ReactiveCommand reactiveCommand, Button button, ICollection<IDisposable> container);

    /// <summary>
    /// The command's can-execute stream writes the button's interactable state, so the command
    /// needs no separate interactivity binding.
    /// </summary>
    void BindButtonToReactiveCommand(ReactiveCommand reactiveCommand, Button button, string? pressSoundId, string? releaseSoundId, ICollection<IDisposable> container);

    Orn.Localization.ILocalization? localization { get; }

    void BindLocalizedTextStatic(Text text, string localizationId, string? localizationContext, string? fontId, ICollection<IDisposable> container);

    /// <summary>
    /// The stream may carry a null id, which the stream of BindLocalizedTextDynamicFormat may not.
    /// </summary>
    void BindLocalizedTextDynamic(IObservable<Orn.Localization.LocalizedStringId?> observable, Text text, string? fontId, ICollection<IDisposable> container);

    /// <summary>
    /// The returned object fills the placeholders by name. Observable arguments take a container of
    /// their own; pass the same one here and there if text and arguments are to end together.
    /// </summary>
    ILocalizedTextBindFluent BindLocalizedTextStaticFormat(Text text, string localizationId, string? localizationContext, string? fontId, ICollection<IDisposable> container);

    ILocalizedTextBindFluent BindLocalizedTextDynamicFormat(Text text, IObservable<Orn.Localization.LocalizedStringId> observableLsid, string? fontId, ICollection<IDisposable> container);

    /// <summary>
    /// Runs from the control to the model only: a setter gives the binding nothing to read, so
    /// model changes do not come back into the field.
    /// </summary>
    void BindInputFieldToStringSetter(Action<string> setter, InputField inputField, ICollection<IDisposable> container);

    void BindSliderValueToFloat(float value, Slider slider, ICollection<IDisposable> container);

    void BindSliderValueToObservableFloat(IObservable<float> valueStream, Slider slider, ICollection<IDisposable> container);

    void BindSliderValueToObservableInt(IObservable<int> valueStream, Slider slider, ICollection<IDisposable> container);

    /// <summary>
    /// The plain slider members hand values over as float, which holds whole numbers exactly only
    /// up to 16777216. A long of 16777217 turned into a float becomes 16777216.
    /// </summary>
    void BindSliderValueToObservableLong(IObservable<long> valueStream, Slider slider, ICollection<IDisposable> container);

    void BindSliderMinValueToFloat(float minValue, Slider slider, ICollection<IDisposable> container);

    void BindSliderMinValueToObservableFloat(IObservable<float> valueStream, Slider slider, ICollection<IDisposable> container);

    void BindSliderMinValueToObservableInt(IObservable<int> valueStream, Slider slider, ICollection<IDisposable> container);

    void BindSliderMinValueToObservableLong(IObservable<long> valueStream, Slider slider, ICollection<IDisposable> container);

    void BindSliderMaxValueToFloat(float maxValue, Slider slider, ICollection<IDisposable> container);

    void BindSliderMaxValueToObservableFloat(IObservable<float> valueStream, Slider slider, ICollection<IDisposable> container);

    void BindSliderMaxValueToObservableInt(IObservable<int> valueStream, Slider slider, ICollection<IDisposable> container);

    void BindSliderMaxValueToObservableLong(IObservable<long> valueStream, Slider slider, ICollection<IDisposable> container);

    /// <summary>
    /// The reverse direction of the value bindings: what the user sets on the slider is handed to
    /// the setter.
    /// </summary>
    void BindSliderInputToFloatSetter(Action<float> setter, Slider slider, ICollection<IDisposable> container);

    /// <summary>
    /// Entries may be null, so an implementation has to cope with a dropdown that is given no entry
    /// list.
    /// </summary>
    void BindTmxProDropdownToReactiveInt(IReactiveProperty<int> reactiveProperty, Dropdown tmxProDropdown, LocalizedTextDropdownEntry[]? entries, ICollection<IDisposable> container);

    void BindTmxProDropdownToLsidsCollection(ISelectionCollectionModel<Orn.Localization.LocalizedStringId> lsids, Dropdown tmxProDropdown, ICollection<IDisposable> container);

    /// <summary>
    /// Takes a reactive property where the setter form takes an action, so the binding has the
    /// model's value at hand as well as a way to change it.
    /// </summary>
    void BindTmxProInputFieldToReactiveString(IReactiveProperty<string?> reactiveProperty, InputField tmxProInputField, ICollection<IDisposable> container);

    void BindTmxProInputFieldToStringSetter(Action<string> setter, InputField tmxProInputField, ICollection<IDisposable> container);

    void BindTmxProInputSubmitToAction(Action action, InputField tmxProInputField, ICollection<IDisposable> container);

    void BindSelectionCollection<T>(ISelectionCollectionModel<T> collection, ISelectionCollectionControl control, SceneObject? prototype, ICollection<IDisposable> container);

    void BindInteractivityToBool(bool isInteractive, Selectable selectable, ICollection<IDisposable> container);

    /// <summary>
    /// A button bound to a reactive command has its interactable state written by can-execute as
    /// well. With both bindings on one button, the value written last wins.
    /// </summary>
    void BindInteractivityToObservableBool(IObservable<bool> observableBool, Selectable selectable, bool invert, ICollection<IDisposable> container);

    /// <summary>
    /// ChildBindings.PrototypedToProperty makes no child for a null model; otherwise it clones the
    /// prototype, binds the clone and has the container destroy it.
    /// </summary>
    void BindPrototypedChildToProperty<T>(T subviewModel, SceneObject prototype, Transform? parent, ICollection<IDisposable> container);

    void BindPrototypedChildToObservable<T>(IObservable<T> observable, SceneObject prototype, Transform? parent, ICollection<IDisposable> container);

    void BindFabricatedChildToProperty<T>(T subviewModel, Transform? parent, ICollection<IDisposable> container);

    /// <summary>
    /// FabricatedChildBinding disposes the previous child before it creates the next, and does not
    /// compare values. The stream A, A, null, B gives a child for A, a new child for A, no child,
    /// then a child for B.
    /// </summary>
    void BindFabricatedChildToObservable<T>(IObservable<T> observable, Transform? parent, ICollection<IDisposable> container);

    /// <summary>
    /// In ChildBindings.SubviewToProperty a null model hides the subview and binds nothing; any
    /// other model is bound first and then shown.
    /// </summary>
    void BindSubviewToProperty<T>(T subviewModel, SceneObject subviewRoot, ICollection<IDisposable> container);

    void BindSubviewCanvasToProperty<T>(T subviewModel, Canvas subviewCanvas, ICollection<IDisposable> container);

    void BindSubviewCanvasGroupToProperty<T>(T subviewModel, CanvasGroup subviewCanvasGroup, ICollection<IDisposable> container);

    void BindSubviewToObservable<T>(IObservable<T> observable, SceneObject subviewRoot, ICollection<IDisposable> container);

    void BindSubviewCanvasToObservable<T>(IObservable<T> observable, Canvas subviewCanvas, ICollection<IDisposable> container);

    void BindSubviewCanvasGroupToObservable<T>(IObservable<T> observable, CanvasGroup subviewCanvasGroup, ICollection<IDisposable> container);

    void BindTextToString(string? stringPropertyValue, Text text, ICollection<IDisposable> container);

    void BindTextToObservableString(IObservable<string?> observableString, Text text, ICollection<IDisposable> container);

    void BindTextToObservable<T>(IObservable<T> observable, Text text, ICollection<IDisposable> container);

    /// <summary>
    /// Placeholder numbers are positions in propertyNames, repeats counted. "{a} {b} {a} {c}"
    /// becomes "{0} {1} {0} {3}" with the names a, b, a, c, so arguments must fill slots by
    /// position and slot 2 goes unused. There is no container parameter, unlike the localized
    /// formats.
    /// </summary>
    TextFormatBindFluent BindTextFormat(Text text, FormatString formatString);

    void BindTmxTextCanvasToString(string? stringPropertyValue, Text tmxProCanvas, ICollection<IDisposable> container);

    void BindTmxTextCanvasToObservableString(IObservable<string?> observableString, Text tmxProCanvas, ICollection<IDisposable> container);

    void BindTmxTextCanvasToObservable<T>(IObservable<T> observable, Text tmxProCanvas, ICollection<IDisposable> container);

    TextFormatBindFluent BindTmxTextCanvasFormat(Text tmxProCanvas, FormatString formatString);

    /// <summary>
    /// Takes no font id, unlike BindLocalizedTextStatic, so the caller cannot choose a font through
    /// this member.
    /// </summary>
    void BindLocalizedTmxTextCanvasStatic(Text tmxProCanvas, string localizationId, string? localizationContext, ICollection<IDisposable> container);

    void BindLocalizedTmxTextCanvasDynamic(IObservable<Orn.Localization.LocalizedStringId?> observable, Text tmxProCanvas, ICollection<IDisposable> container);

    ILocalizedTextBindFluent BindLocalizedTmxTextCanvasStaticFormat(Text tmxProCanvas, string localizationId, string? localizationContext, ICollection<IDisposable> container);

    ILocalizedTextBindFluent BindLocalizedTmxTextCanvasDynamicFormat(Text tmxProCanvas, IObservable<Orn.Localization.LocalizedStringId> observableLsid, ICollection<IDisposable> container);

    /// <summary>
    /// Changes sorting order, not visibility. CanvasBindConfig lifts the object to the given order
    /// and later puts back what it had: a canvas at order 2 without override, bound with 50, goes
    /// to 50 with override and returns to 2 without. An object that had no canvas gets one with a
    /// raycaster, and both are destroyed again.
    /// </summary>
    void BindCanvasToObservable(IObservable<bool> observable, SceneObject sceneObject, int order, ICollection<IDisposable> container);

    /// <summary>
    /// The pointer members take no sound ids. Each has an Action and a ReactiveCommand form, so a
    /// bare null for the first argument does not compile.
    /// </summary>
    void BindButtonToActionMouseDown(Action action, Button button, ICollection<IDisposable> container);

    void BindButtonToActionMouseUp(Action action, Button button, ICollection<IDisposable> container);

    void BindButtonToActionMouseExit(Action action, Button button, ICollection<IDisposable> container);

    void BindButtonToActionMouseMove(Action<System.Numerics.Vector2> action, Button button, ICollection<IDisposable> container);

    void BindButtonToActionMouseDown(ReactiveCommand action, Button button, ICollection<IDisposable> container);

    void BindButtonToActionMouseUp(ReactiveCommand action, Button button, ICollection<IDisposable> container);

    void BindButtonToActionMouseExit(ReactiveCommand action, Button button, ICollection<IDisposable> container);

    void BindButtonToActionMouseMove(ReactiveCommand<System.Numerics.Vector2> action, Button button, ICollection<IDisposable> container);

    /// <summary>
    /// The name function sees the value itself, while BindContextFabricatedChildToObservable gives
    /// it a string. When T is string both take the same argument types, and only the method name
    /// tells them apart.
    /// </summary>
    void BindContextFabricatedChildToObservable2<T>(IObservable<T> observable, Transform? parent, ICollection<IDisposable> container, Func<T, string> formatTemplateName);

    void BindContextFabricatedChildToObservable<T>(IObservable<T> observable, Transform? parent, ICollection<IDisposable> container, Func<string, string> formatTemplateName);

    void BindContextFabricatedChildToProperty<T>(T viewModel, Transform? parent, ICollection<IDisposable> container, Func<string, string> formatTemplateName);

    /// <summary>
    /// The four flags are neighbouring bools, so swapped arguments still compile; pass them by
    /// name. A false value and the end of the binding have separate stop flags.
    /// </summary>
    void BindSoundToObservable(string soundId, IObservable<bool> observable, bool shouldInterruptSelf, bool isMusic, bool stopOnFalseValue, bool stopOnDispose, ICollection<IDisposable> container);

    /// <summary>
    /// The flags stand in another order than in BindSoundToObservable: shouldInterruptSelf and
    /// isMusic are fourth and fifth here, first and second there.
    /// </summary>
    void BindSoundToObjectEnablement(string soundId, SceneObject targetObject, bool playAtStartIfEnabled, bool stopOnDisable, bool playOnlyOnce, bool shouldInterruptSelf, bool isMusic, bool stopOnDispose, ICollection<IDisposable> container);

    /// <summary>
    /// The stream carries the sound id itself, possibly null, so one binding can play different
    /// sounds; there is no bool value to stop on.
    /// </summary>
    void BindSound(IObservable<string?> observable, bool shouldInterruptSelf, bool stopOnDispose, ICollection<IDisposable> container);

    void BindImageRawToObservableIGameTexture(IObservable<Texture?> observable, RawImage image, ICollection<IDisposable> container);

    void BindImageRawToObservableTexture(IObservable<string> observable, RawImage image, ICollection<IDisposable> container);

    void BindImageObservableTexture(IObservable<Texture?> observable, Image image, ICollection<IDisposable> container);

    void BindImageObservableStringTexture(IObservable<string?> observable, Image image, ICollection<IDisposable> container);

    void BindImageObservableFill(IObservable<float> observable, Image image, ICollection<IDisposable> container);

    void BindImageObservableColor(IObservable<Color> observable, Image image, ICollection<IDisposable> container);

    void BindImageObservableHtmlColor(IObservable<string?> observable, Image image, ICollection<IDisposable> container);

    void BindScrollRectHelpNormalize(IObservable<System.Numerics.Vector2> observable, ScrollRect scrollrect, ICollection<IDisposable> container);

    void BindScrollRectHelpEnable(IObservable<bool> observable, ScrollRect scrollrect, ICollection<IDisposable> container);

    void BindScrollSelectionItem(IObservable<int> observable, ScrollRect scrollrect, ICollectionControlHelper list, ICollection<IDisposable> container);

    /// <summary>
    /// A Unit value carries no data, so only its arrival counts, whereas the parameter members
    /// below pass a value on.
    /// </summary>
    void BindAnimatorTriggerToObservableEvent(IObservable<System.Reactive.Unit> observable, string propertyName, Animator animator, ICollection<IDisposable> container);

    void BindAnimatorParamToObservableInt(IObservable<int> observableInt, string propertyName, Animator animator, ICollection<IDisposable> container);

    void BindAnimatorParamToObservableFloat(IObservable<float> observableFloat, string propertyName, Animator animator, ICollection<IDisposable> container);

    void BindAnimatorParamToObservableBool(IObservable<bool> observableBool, string propertyName, Animator animator, ICollection<IDisposable> container);

    /// <summary>
    /// T has no enum constraint, so the compiler accepts other types and the caller has to supply
    /// an enum stream.
    /// </summary>
    void BindAnimatorToObservableEnum<T>(IObservable<T> observable, string propertyName, Animator animator, ICollection<IDisposable> container);

    /// <summary>
    /// The class constraint makes T? a reference that may be null, so the stream can also say that
    /// there is no view model at the moment.
    /// </summary>
    void BindTooltipToObservable<T>(IObservable<T?> viewModel, RectTransform prototype, RectTransform origin, IReadOnlyList<TooltipRelativeSide> supportedDirections, ICollection<IDisposable> container)
        where T : class, ITooltipViewModel;

    /// <summary>
    /// For a tooltip without data: the bool is the whole state, and EmptyTooltipViewModel serves as
    /// the model while it is true.
    /// </summary>
    void BindTooltipActivityToObservable(IObservable<bool> isActive, RectTransform prototype, RectTransform origin, IReadOnlyList<TooltipRelativeSide> supportedDirections, ICollection<IDisposable> container);

    /// <summary>
    /// Model and activity come from separate streams, so a tooltip can be switched off while its
    /// model stays current.
    /// </summary>
    void BindTooltipActivityToObservable<T>(IObservable<T?> viewModel, IObservable<bool> isActive, RectTransform prototype, RectTransform origin, IReadOnlyList<TooltipRelativeSide> supportedDirections, ICollection<IDisposable> container)
        where T : class, ITooltipViewModel;

    IVfxTransformCollection? vfxTransforms { get; }

    /// <summary>Named UI events that bind components emit and listen to; the binder itself never uses it.</summary>
    ISubject<string>? eventBus { get; set; }

    /// <summary>
    /// Here the caller fixes the destination and may give a source position; the overload below has
    /// neither parameter.
    /// </summary>
    void BindVFXParticleToObservable(IObservable<VFXParticleEvt> observable, float distBounce, float speed, float start, RectTransform destination,
        Animation? bounceAnimation, AnimationClip? bounceClip, SceneObject prototype, Transform? sourcePosition, string? startSoundId, string? bounceSoundId,
        IObserver<System.Reactive.Unit>? animationBounce, ICollection<IDisposable> container);

    void BindVFXParticleToObservable(IObservable<VFXParticleEvt> observable, float distBounce, float speed, float start,
        Animation? bounceAnimation, AnimationClip? bounceClip, SceneObject prototype, string? startSoundId, string? bounceSoundId,
        IObserver<System.Reactive.Unit>? animationBounce, ICollection<IDisposable> container);
}
