/*
 * Turns one view-model property into a call on the typed binder, chosen by how the state is read
 * and by activityKind. ReflectViewModelType has to run first, because ReflectiveBind uses the
 * getter and element types it stores. A filled values list wins over the bool branches and leads
 * to a text test. Plain values become a finished state here, while observables are handed on with
 * a test function or the invert flag.
 */
using System.Reflection;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>
/// Switches an object's activity, a canvas or a canvas group from a bool member, or from whether a member's value as
/// text is one of <see cref="values"/>.
/// </summary>
public class ActivityBind : BindBase
{
    public ActivityKind activityKind;
    public SceneObject? targetSceneObject;
    public Canvas? targetCanvas;
    public CanvasGroup? targetCanvasGroup;
    public string? propertyName;
    public bool invert;
    public bool bindCanvasGroupAlpha = true;
    public bool bindCanvasGroupInteractable;
    public bool bindCanvasGroupBlocksRaycasts = true;
    public List<string> values = new();

    /// <summary>
    /// Argument buffers reused between binds; the slots are filled in the parameter order of the
    /// binder method that is called by name.
    /// </summary>
    private readonly object?[] _bindCallParams4 = new object?[4];
    private readonly object?[] _bindCallParams7 = new object?[7];
    private MethodInfo? _getMethodInfo;
    private Type[]? _observableTypeArgs;
    private Func<string, bool>? _activityFunc;

    public override void ReflectViewModelType(Type viewModelType)
    {
        _getMethodInfo = GetPropertyGetMethod(viewModelType, propertyName);
        // Element types are looked up only for the text test. With an empty list the field is null
        // and the return type alone decides in ReflectiveBind.
        _observableTypeArgs = values.Count > 0 ? GetObservableTypeArgs(_getMethodInfo.ReturnType) : null;
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        var type = _getMethodInfo!.ReturnType;
        var value = Call(_getMethodInfo, viewModel);
        // The list is asked before the type, so once it has an entry even a bool property is
        // tested by its text, "True" or "False".
        if (values.Count > 0 && _observableTypeArgs is { } elementType)
        {
            BindTextTest(value, elementType, typedBinder, container);
        }
        else if (values.Count > 0)
        {
            // A plain value is tested once, at bind time. Null is tested as the text "<null>", so
            // that entry in the list matches it. ActivityFunc has already applied invert.
            Apply(ActivityFunc(value?.ToString() ?? "<null>"), typedBinder, container);
        }
        else if (BoolMember.IsBool(type))
        {
            // The exclusive or flips the state only when invert is set: true with invert gives
            // false, false with invert gives true.
            Apply((bool)value! ^ invert, typedBinder, container);
        }
        else if (BoolMember.IsObservable(type))
        {
            // Later values are not known yet, so invert travels to the binder instead of being
            // applied here.
            ApplyObservable((IObservable<bool>)value!, typedBinder, container);
        }
        else
        {
            throw BoolMember.Rejected(this, propertyName, viewModel);
        }
    }

    /// <summary>
    /// The match is exact and case-sensitive. With values "A" and "B" and invert set, "A" gives
    /// false and "C" gives true.
    /// </summary>
    private bool ActivityFunc(string text) => values.Contains(text) ^ invert;

    private void BindTextTest(object? observable, Type[] elementType, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        // A clone of this bind must not test with the original's settings.
        if (_activityFunc?.Target != this)
        {
            // The delegate is kept for later binds and rebuilt only when its target is another
            // instance, as happens when a field copy brings the delegate along.
            _activityFunc = ActivityFunc;
        }
        // A kind outside the three cases binds nothing and raises no error; the same holds in
        // Apply and ApplyObservable.
        switch (activityKind)
        {
            case ActivityKind.SceneObjectActivity:
                Invoke4(typedBinder, nameof(ITypedBinder.BindActivityToObservable), elementType, observable, targetSceneObject, container);
                break;
            case ActivityKind.CanvasEnablement:
                Invoke4(typedBinder, nameof(ITypedBinder.BindCanvasToObservable), elementType, observable, targetCanvas, container);
                break;
            case ActivityKind.CanvasGroupAlpha:
                // The canvas group call takes three more switches than the other two kinds, hence
                // its own buffer of seven.
                var callParams = _bindCallParams7;
                callParams[0] = observable;
                callParams[1] = _activityFunc;
                callParams[2] = targetCanvasGroup;
                callParams[3] = bindCanvasGroupAlpha;
                callParams[4] = bindCanvasGroupInteractable;
                callParams[5] = bindCanvasGroupBlocksRaycasts;
                callParams[6] = container;
                InvokeGenericAndClear(typedBinder, nameof(ITypedBinder.BindCanvasGroupToObservable), elementType, callParams);
                break;
        }
    }

    private void Invoke4(ITypedBinder typedBinder, string method, Type[] elementType, object? observable, object? target, ICollection<IDisposable> container)
    {
        var callParams = _bindCallParams4;
        callParams[0] = observable;
        callParams[1] = _activityFunc;
        callParams[2] = target;
        callParams[3] = container;
        InvokeGenericAndClear(typedBinder, method, elementType, callParams);
    }

    /// <summary>
    /// Expects the final state, with invert already applied by the caller, which is why invert is
    /// not passed on.
    /// </summary>
    private void Apply(bool state, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        switch (activityKind)
        {
            case ActivityKind.SceneObjectActivity:
                typedBinder.BindActivityToBool(state, targetSceneObject!, container);
                break;
            case ActivityKind.CanvasEnablement:
                typedBinder.BindCanvasToBool(state, targetCanvas!, container);
                break;
            case ActivityKind.CanvasGroupAlpha:
                typedBinder.BindCanvasGroupToBool(state, targetCanvasGroup!, bindCanvasGroupAlpha, bindCanvasGroupInteractable, bindCanvasGroupBlocksRaycasts, container);
                break;
        }
    }

    private void ApplyObservable(IObservable<bool> observable, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        switch (activityKind)
        {
            case ActivityKind.SceneObjectActivity:
                typedBinder.BindActivityToObservableBool(observable, targetSceneObject!, invert, container);
                break;
            case ActivityKind.CanvasEnablement:
                typedBinder.BindCanvasToObservableBool(observable, targetCanvas!, invert, container);
                break;
            case ActivityKind.CanvasGroupAlpha:
                typedBinder.BindCanvasGroupToObservableBool(observable, targetCanvasGroup!, invert, bindCanvasGroupAlpha, bindCanvasGroupInteractable,
                    bindCanvasGroupBlocksRaycasts, container);
                break;
        }
    }
}
