/*
 * Finds the element type of the property's ISelectionCollectionModel at reflection, then calls the
 * binder's generic BindSelectionCollection for that type at each bind. The element type is known
 * only at run time, hence the call by name. ReflectViewModelType must run first, as it supplies
 * both the getter and the type argument.
 */
using System.Reflection;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Feeds a list control from a selection collection model of any element type.</summary>
public class CollectionBind : BindBase
{
    public SelectionCollectionBase? collectionControl;
    public string? propertyName;
    public SceneObject? prototype;

    /// <summary>
    /// Passed by position, so the order in which ReflectiveBind fills it has to match
    /// BindSelectionCollection: model, control, prototype, container.
    /// </summary>
    private readonly object?[] _bindCallParams4 = new object?[4];
    private MethodInfo? _getMethodInfo;
    private Type[]? _typeArgs;

    public override void ReflectViewModelType(Type viewModelType)
    {
        _getMethodInfo = GetPropertyGetMethod(viewModelType, propertyName);
        _typeArgs = GetGenericInterfaceTypeArgs(_getMethodInfo.ReturnType, typeof(ISelectionCollectionModel<>))
            ?? throw Fail("Property " + propertyName + " on view model of type " + viewModelType.FullName + "must be ISelectionCollectionModel<> when binding " + this);
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        (_bindCallParams4[0], _bindCallParams4[1], _bindCallParams4[2], _bindCallParams4[3]) =
            (Call(_getMethodInfo!, viewModel), collectionControl, EngineObject.IsNull(prototype) ? null : prototype, container);
        InvokeGenericAndClear(typedBinder, nameof(ITypedBinder.BindSelectionCollection), _typeArgs!, _bindCallParams4);
    }
}
