/*
 * Collects the getters of one or several boolean conditions and joins them with OR into a single
 * stream that drives the canvas of root. ReflectViewModelType fills the getter list and must have
 * succeeded before ReflectiveBind, which relies on at least one entry. The conditions' types are
 * checked only when binding.
 */
using System.Reactive.Linq;
using System.Reflection;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Gives an object its own draw order while any of one or more boolean view-model conditions holds.</summary>
public class CanvasBind : BindBase
{
    public SceneObject? root;
    public int order;
    public bool multipleConditions;
    public string? conditionName;
    public string[] conditionNames = [];

    private readonly List<MethodInfo> _conditionGetters = new();

    public override void ReflectViewModelType(Type viewModelType)
    {
        if (EngineObject.IsNull(root))
        {
            throw Fail("root must not be null when binding CanvasBind");
        }

        // Without this, reflecting again would OR the old conditions in as well.
        _conditionGetters.Clear();
        if (!multipleConditions)
        {
            if (string.IsNullOrEmpty(conditionName))
            {
                throw Fail("conditionName name must be set when binding CanvasBind");
            }

            _conditionGetters.Add(GetPropertyGetMethod(viewModelType, conditionName));
            return;
        }

        if (conditionNames.Length == 0)
        {
            throw Fail("conditionNames must be set when binding CanvasBind");
        }

        foreach (var name in conditionNames)
        {
            _conditionGetters.Add(GetPropertyGetMethod(viewModelType, name));
        }
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        IObservable<bool>? combined = null;
        foreach (var getter in _conditionGetters)
        {
            var condition = Condition(getter, viewModel);
            // CombineLatest gives nothing until both sources have produced a value. Example: true
            // and false give true; if the second then turns true the result is true again, and
            // DistinctUntilChanged below drops the repeat.
            combined = combined is null ? condition : combined.CombineLatest(condition, static (a, b) => a || b);
        }

        typedBinder.BindCanvasToObservable(combined!.DistinctUntilChanged(), root!, order, container);
    }

    private IObservable<bool> Condition(MethodInfo getter, object viewModel)
    {
        var type = getter.ReturnType;
        if (typeof(IObservable<bool>).IsAssignableFrom(type))
        {
            return (IObservable<bool>)Call(getter, viewModel)!;
        }

        // A plain bool is read once per bind, so later changes of the property are not seen; its
        // value still counts in later combinations.
        return type == typeof(bool)
            ? Observable.Return((bool)Call(getter, viewModel)!)
            : throw Fail("Condition getter '" + getter.Name + "' return type must be IObservable<bool> or bool");
    }
}
