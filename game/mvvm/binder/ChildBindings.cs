/*
 * Attaches child views to a view model that is either fixed or arrives through a stream. A subview
 * already exists and is shown or hidden, while a prototyped child is cloned from a prototype under
 * a parent. The fixed forms work at once through the binder; the stream forms hand the work to a
 * SubviewBinding or PrototypedChildBinding and put that object into the caller's container.
 */
using System.Reactive.Disposables;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Subviews and prototyped children of fixed view models and of streams.</summary>
internal static class ChildBindings
{
    public static void SubviewToProperty<T>(TypedBinder binder, T subviewModel, Subview subview, ICollection<IDisposable> container)
    {
        BindChecks.Given(container, nameof(container), $"container must not be null when binding subview {subview.Text} to view model of type {typeof(T).FullName}");
        if (subviewModel is null)
        {
            // A null model only hides the subview: nothing is bound and the container gets no
            // entry.
            subview.Show(false);
            return;
        }

        // Binding comes before Show, so the subview is not shown until its bindings exist.
        binder.Bind(subviewModel, subview.Target, container);
        subview.Show(true);
    }

    public static void SubviewToObservable<T>(TypedBinder binder, IObservable<T> observable, Subview subview, ICollection<IDisposable> container)
    {
        BindChecks.Given(observable, nameof(observable), $"observable must not be null when binding subview {subview.Text} to observable view model source of type {typeof(T).FullName}");
        BindChecks.Given(container, nameof(container), $"container must not be null when binding subview {subview.Text} to view model of type {typeof(T).FullName}");
        container.Add(new SubviewBinding<T>(binder, observable, subview));
    }

    /// <summary>
    /// The prototype is checked before the model, so a dead prototype fails even when a null model
    /// would need no child.
    /// </summary>
    public static void PrototypedToProperty<T>(TypedBinder binder, T subviewModel, SceneObject prototype, Transform? parent, ICollection<IDisposable> container)
    {
        Prototype(prototype, parent);
        BindChecks.Given(container, nameof(container), $"container must not be null when binding prototyped child of {parent}, (prototype: {prototype})");
        if (subviewModel is null)
        {
            return;
        }

        var instance = EngineObject.Instantiate(prototype, parent);
        binder.Bind(subviewModel, instance, container);
        // Added after the child's own bindings, so a container that disposes in order of adding
        // ends those before the object is destroyed.
        container.Add(Disposable.Create(instance, SceneObjectExtension.Destroy));
    }

    public static void PrototypedToObservable<T>(TypedBinder binder, IObservable<T> observable, SceneObject prototype, Transform? parent, ICollection<IDisposable> container)
    {
        Prototype(prototype, parent);
        BindChecks.Given(observable, nameof(observable), $"observable must not be null when binding prototyped child of {parent}, (prototype: {prototype})");
        BindChecks.Given(container, nameof(container), $"container must not be null when binding prototyped child of {parent}, (prototype: {prototype})");
        container.Add(new PrototypedChildBinding<T>(binder, observable, prototype, parent));
    }

    private static void Prototype(SceneObject prototype, Transform? parent)
    {
        // Asks the engine whether the object is alive instead of comparing with null. The parent
        // is only printed, so a null parent passes.
        if (!EngineObject.IsAlive(prototype))
        {
            throw new ArgumentNullException(nameof(prototype), $"prototype must not be null when binding prototyped child of {parent}");
        }
    }
}
