using System.Globalization;
using System.Reactive.Disposables;
using System.Reflection;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Registers its transform as an effect place under a marker formatted from view-model values, while its view is bound.</summary>
public sealed class VfxMarkerBind : BindBase
{
    public string markerName = string.Empty;
    public Transform? target;
    public List<string> formatArgs = [];

    private readonly List<MethodInfo> _getMethodInfos = [];

    public override void ReflectViewModelType(Type viewModelType)
    {
        _getMethodInfos.Clear();
        foreach (var name in formatArgs)
        {
            _getMethodInfos.Add(GetPropertyGetMethod(viewModelType, name));
        }
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        var values = new object[_getMethodInfos.Count];
        for (var i = 0; i < values.Length; i++)
        {
            // A null value formats as nothing, as the marked-event binds do.
            values[i] = Call(_getMethodInfos[i], viewModel)?.ToString() ?? string.Empty;
        }

        var marker = string.Format(CultureInfo.InvariantCulture, markerName, values);
        var registry = typedBinder.vfxTransforms
            ?? throw new TypedBinderConfigurationException("Can't bind " + this + " when vfxTransforms isn't set in typed binder");
        if (registry.TryAdd(marker, target!))
        {
            container.Add(Disposable.Create(() => registry.Remove(marker)));
        }
    }
}
