/*
 * Reorders a transform among its siblings from a bool or observable-bool member of the view model.
 * ReflectViewModelType finds the getter by name and stores it, so it has to run before
 * ReflectiveBind, which calls that getter and picks a path by its declared return type: one
 * immediate UpdateSibling for a plain bool, or a subscription kept in the container for an
 * observable.
 */
using System.Reflection;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Moves a transform to the first or last place among its siblings whenever a bool member turns true (false moves nothing back).</summary>
public class TransformSiblingBind : BindBase
{
    public TransformSiblingBindTypes _siblingType;
    public Transform? _target;
    public string? _propertyName;
    public bool _invert;

    private MethodInfo? _methodInfo;

    public override void ReflectViewModelType(Type viewModelType) => _methodInfo = GetPropertyGetMethod(viewModelType, _propertyName);

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        var type = _methodInfo!.ReturnType;
        var value = Call(_methodInfo, viewModel);
        if (BoolMember.IsBool(type))
        {
            UpdateSibling((bool)value!);
        }
        else if (BoolMember.IsObservable(type))
        {
            container.Add(BoolMember.Observable(value, _propertyName).Subscribe(UpdateSibling));
        }
        else
        {
            throw BoolMember.Rejected(this, _propertyName, viewModel);
        }
    }

    private void UpdateSibling(bool value)
    {
        // A value equal to _invert moves nothing: with _invert false only true moves the
        // transform, with _invert true only false does.
        if (value == _invert)
        {
            return;
        }

        switch (_siblingType)
        {
            case TransformSiblingBindTypes.SetAsLastSibling:
                _target!.SetAsLastSibling();
                break;
            case TransformSiblingBindTypes.SetAsFirstSibling:
                _target!.SetAsFirstSibling();
                break;
            default:
                throw Fail(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} == '{1}' not implemented", "_siblingType", (int)_siblingType));
        }
    }
}
