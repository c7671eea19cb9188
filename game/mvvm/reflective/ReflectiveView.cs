using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>
/// The view of a template bound by member names: binds every entry of <see cref="bindBases"/> in order, reflecting
/// them again only when the view-model type changes, and raises one <see cref="ViewBindingException"/> for all failures.
/// A template link names an object's first bind of a type, so an entry also binds the further binds of its exact type
/// on its object, each once.
/// </summary>
public class ReflectiveView : View<object>
{
    private Type? _viewModelType;

    /// <summary>The bind components, set in the template; an entry may be empty.</summary>
    public List<BindBase?> bindBases { get; set; } = new();

    public override void Bind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        ArgumentNullException.ThrowIfNull(viewModel);
        ArgumentNullException.ThrowIfNull(typedBinder);
        ArgumentNullException.ThrowIfNull(container);

        // Recorded before any bind runs: a bind whose reflection failed is not reflected again for the same type.
        var type = viewModel.GetType();
        var changed = type != _viewModelType;
        _viewModelType = type;
        List<Exception>? failures = null;
        foreach (var bind in Entries())
        {
            if (EngineObject.IsNull(bind))
            {
                (failures ??= new()).Add(new BindingException("Failed to bind empty view to '" + type.Name + "'", sceneObject));
                continue;
            }

            try
            {
                if (changed)
                {
                    bind!.ReflectViewModelType(type);
                }

                bind!.ReflectiveBind(viewModel, typedBinder, container);
            }
            catch (Exception e)
            {
                (failures ??= new()).Add(new BindingException(
                    "Failed to bind '" + bind!.GetType().Name + "' of '" + SceneObjectExtension.GetFullName(bind.sceneObject) + "' to '" + type.Name + "'", bind, e));
            }
        }

        if (failures is not null)
        {
            var errors = failures.ToArray();
            typedBinder.logger?.Info("ReflectiveView.Bind exception:", errors);
            throw new ViewBindingException(viewModel, sceneObject, errors);
        }

        typedBinder.logger?.Info("RVB t:" + type.Name + " o:" + sceneObject.name);
    }

    private List<BindBase?> Entries()
    {
        var entries = new List<BindBase?>(bindBases.Count);
        foreach (var bind in bindBases)
        {
            if (EngineObject.IsNull(bind))
            {
                entries.Add(bind);
                continue;
            }

            foreach (var component in bind!.sceneObject.GetComponents<BindBase>())
            {
                if (component.GetType() == bind.GetType() && !entries.Contains(component))
                {
                    entries.Add(component);
                }
            }
        }

        return entries;
    }
}
