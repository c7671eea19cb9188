using System.Globalization;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>A nested view for a sub view model (or each value of an observable of them): in place, a prototype's copy, or a fabricated view.</summary>
public class SubviewBind : BindBase
{
    private static readonly Func<object, object?> Self = static viewModel => viewModel;

    public bool bindToSelf;
    public string? propertyName;
    public SubviewType subviewType;
    public ActivityKind inPlaceActivityKind;
    public SceneObject? inPlaceSubview;
    public Canvas? inPlaceCanvas;
    public CanvasGroup? inPlaceCanvasGroup;
    public Transform? subviewParent;
    public SceneObject? prototype;

    private readonly Type[] _propertyTypeArgs = new Type[1];
    private readonly object?[] _bindCallParams3 = new object?[3];
    private readonly object?[] _bindCallParams4 = new object?[4];
    private Func<object, object?>? _extractSubViewModel;
    private Type[]? _observableTypeArgs;

    /// <summary>Where the sub view lives.</summary>
    public enum SubviewType
    {
        InPlace = 0,
        Prototyped = 1,
        Fabricated = 2,
    }

    public override void ReflectViewModelType(Type viewModelType)
    {
        if (bindToSelf)
        {
            _extractSubViewModel = Self;
            _propertyTypeArgs[0] = viewModelType;
        }
        else
        {
            var getter = GetPropertyGetMethod(viewModelType, propertyName);
            _extractSubViewModel = viewModel => Call(getter, viewModel);
            _propertyTypeArgs[0] = getter.ReturnType;
        }

        _observableTypeArgs = GetObservableTypeArgs(_propertyTypeArgs[0]);
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        var value = _extractSubViewModel!(viewModel);
        var observable = _observableTypeArgs is not null;
        var typeArgs = _observableTypeArgs ?? _propertyTypeArgs;
        var form = observable ? "Observable" : "Property";
        switch (subviewType)
        {
            case SubviewType.Fabricated:
                Invoke3(typedBinder, "BindFabricatedChildTo" + form, typeArgs, value, subviewParent, container);
                break;
            case SubviewType.Prototyped:
                (_bindCallParams4[0], _bindCallParams4[1], _bindCallParams4[2], _bindCallParams4[3]) = (value, prototype, subviewParent, container);
                InvokeGenericAndClear(typedBinder, "BindPrototypedChildTo" + form, typeArgs, _bindCallParams4);
                break;
            case SubviewType.InPlace when inPlaceActivityKind == ActivityKind.SceneObjectActivity:
                Invoke3(typedBinder, "BindSubviewTo" + form, typeArgs, value, inPlaceSubview, container);
                break;
            case SubviewType.InPlace when inPlaceActivityKind == ActivityKind.CanvasEnablement:
                Invoke3(typedBinder, "BindSubviewCanvasTo" + form, typeArgs, value, inPlaceCanvas, container);
                break;
            case SubviewType.InPlace when inPlaceActivityKind == ActivityKind.CanvasGroupAlpha:
                Invoke3(typedBinder, "BindSubviewCanvasGroupTo" + form, typeArgs, value, inPlaceCanvasGroup, container);
                break;
            case SubviewType.InPlace:
                break;
            default:
                throw Fail("Unsupported subview type " + ((int)subviewType).ToString(CultureInfo.InvariantCulture));
        }
    }

    private void Invoke3(ITypedBinder typedBinder, string methodName, Type[] typeArgs, object? value, object? target, ICollection<IDisposable> container)
    {
        (_bindCallParams3[0], _bindCallParams3[1], _bindCallParams3[2]) = (value, target, container);
        InvokeGenericAndClear(typedBinder, methodName, typeArgs, _bindCallParams3);
    }
}
