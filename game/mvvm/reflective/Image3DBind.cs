using System.Reflection;
using Platform.Engine;
using Trn.Ost;

namespace Orn.RxMvvm;

/// <summary>Shows in a 3D preview the object template whose resource path a view-model member holds when bound.</summary>
public class Image3DBind : BindBase
{
    public Image3D? target;
    public string? templateName;

    private MethodInfo? _templateGetter;

    public override void ReflectViewModelType(Type viewModelType) =>
        _templateGetter = GetOptionalPropertyGetMethod(viewModelType, templateName);

    /// <summary>A path without a template, an empty or non-text value, or no member at all clears the preview.</summary>
    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        if (EngineObject.IsNull(target))
        {
            throw Fail("Target must not be null when binding Image3D");
        }

        var path = _templateGetter is null ? null : Call(_templateGetter, viewModel) as string;
        target!.template = string.IsNullOrEmpty(path) ? null : Resources.Load<ObjectTemplate>(path);
    }
}
