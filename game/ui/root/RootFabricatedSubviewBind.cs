using System.Reflection;
using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Ost.UI.Root;

/// <summary>
/// Shows under <see cref="subviewParent"/> the view models that an observable member delivers, one at a time (the root's
/// layer slots). A member that is not an observable shows its value once (nothing when null): a child view of the
/// bound view model itself would make its own template again, without end.
/// </summary>
public class RootFabricatedSubviewBind : BindBase
{
    private readonly object?[] _bindCallParams = new object?[3];
    private MethodInfo? _extractSubViewModel;
    private Type[]? _observableTypeArgs;

    public string? propertyName;
    public Transform? subviewParent;

    public override void ReflectViewModelType(Type viewModelType)
    {
        _extractSubViewModel = GetPropertyGetMethod(viewModelType, propertyName);
        _observableTypeArgs = GetObservableTypeArgs(_extractSubViewModel.ReturnType);
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        if (_observableTypeArgs is null)
        {
            if (Call(_extractSubViewModel!, viewModel) is { } value)
            {
                var view = typedBinder.CreateChild(value, subviewParent);
                container.Add(view);
                view.sceneObject.GetComponent<IRootDialogView>()?.Show();
            }

            return;
        }

        _bindCallParams[0] = Call(_extractSubViewModel!, viewModel) ?? throw Fail("Property " + propertyName + " of " + viewModel.GetType().Name + " is not set when binding " + this);
        _bindCallParams[1] = subviewParent;
        _bindCallParams[2] = typedBinder;
        try
        {
            var binding = Activator.CreateInstance(typeof(FabricatedChildToObservableBinding<>).MakeGenericType(_observableTypeArgs), _bindCallParams);
            container.Add((IDisposable)binding!);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
        }
        finally
        {
            Array.Clear(_bindCallParams);
        }
    }
}
