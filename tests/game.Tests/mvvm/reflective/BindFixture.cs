using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Reflective;

/// <summary>A reflective view made in code under the canvas, whose binds tests add and configure, bound through the typed binder.</summary>
public sealed class BindFixture : IDisposable
{
    public BindFixture()
    {
        Item = SceneObject.CreateUI(Scene.Runtime, "Item", Scene.Canvas.transform);
        View = Item.AddComponent<ReflectiveView>();
    }

    public MvvmScene Scene { get; } = new();

    public SceneObject Item { get; }

    public ReflectiveView View { get; }

    public List<IDisposable> Container { get; } = new();

    /// <summary>A new child of the item.</summary>
    public SceneObject Child(string name) => SceneObject.CreateUI(Scene.Runtime, name, Item.transform);

    /// <summary>A new child of the item carrying a new component of the type.</summary>
    public T Child<T>(string name)
        where T : Component, new() => Child(name).AddComponent<T>();

    /// <summary>A bind on a new child of the item, added to the view's list.</summary>
    public T Bind<T>(Action<T> configure)
        where T : BindBase, new()
    {
        var bind = Child<T>(typeof(T).Name);
        configure(bind);
        View.bindBases.Add(bind);
        return bind;
    }

    public void BindTo(object viewModel) => Scene.Binder.Bind(viewModel, Item, Container);

    /// <summary>The only failure of binding the view model.</summary>
    public Exception FailureOf(object viewModel) =>
        Assert.Single(Assert.Throws<ViewBindingException>(() => BindTo(viewModel)).bindingExceptions).InnerException!;

    public void Unbind()
    {
        Container.ForEach(d => d.Dispose());
        Container.Clear();
    }

    public void Dispose() => Scene.Dispose();
}
