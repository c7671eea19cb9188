/*
 * Checks bindings that load a template by name and create a child view for the current view model.
 * One form passes a name derived from the view model's type through the caller's function, another
 * lets the function name the template from the value itself, and a third binds a fixed view model.
 * Two templates differing in object name show which one was loaded. Replaced children need some
 * steps to go away, so the tests step the scene before calling LiveChildren.
 */
using System.Reactive.Subjects;
using Platform.Engine;

namespace Game.Tests.Mvvm.Binder;

public sealed class ContextFabricatedChildBindingTests : IDisposable
{
    private readonly MvvmScene _scene = new();
    private readonly List<IDisposable> _container = new();
    private readonly Transform _parent;

    public ContextFabricatedChildBindingTests()
    {
        _scene.Content.Write("Row.template", ViewTemplates.Row);
        // Copies the row template and changes just its object name, so that a child called
        // CompactRow proves the Compact path was used. The replacement depends on the exact
        // spelling and spacing of the name entry.
        _scene.Content.Write("Compact/Row.template", ViewTemplates.Row.Replace("\"name\": \"Row\"", "\"name\": \"CompactRow\"", StringComparison.Ordinal));
        _parent = SceneObject.CreateUI(_scene.Runtime, "Children", _scene.Canvas.transform).transform;
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Lists name and label text of the children not yet destroyed. It is evaluated when
    /// enumerated, and each live child must have a Label with a Text.
    /// </summary>
    private IEnumerable<(string name, string label)> LiveChildren() =>
        Enumerable.Range(0, _parent.childCount).Select(i => _parent.GetChild(i).sceneObject).Where(child => !child.IsDestroyed)
            .Select(child => (child.name, child.transform.Find("Label")!.sceneObject.GetComponent<Text>()!.text));

    [Fact]
    public void The_callers_function_turns_the_name_derived_from_the_view_model_into_the_template_to_load()
    {
        var rows = new Subject<RowViewModel?>();
        // For RowViewModel the function receives Row, so Compact/Row is loaded.
        _scene.Binder.BindContextFabricatedChildToObservable(rows, _parent, _container, name => "Compact/" + name);

        rows.OnNext(new RowViewModel("A"));
        // Taken before the next push, to follow this very object: a new view model gets a new
        // child and the old one is destroyed, unlike the prototyped binding that reuses its
        // instance.
        var a = _parent.GetChild(0).sceneObject;
        rows.OnNext(new RowViewModel("B"));
        _scene.Step(60);

        Assert.True(a.IsDestroyed);
        Assert.Equal([("CompactRow", "B")], LiveChildren());

        rows.OnNext(null);
        _scene.Step(60);
        Assert.Empty(LiveChildren());
    }

    [Fact]
    public void The_value_form_names_each_template_from_the_value_itself_and_disposing_ends_the_child()
    {
        var rows = new Subject<RowViewModel?>();
        // Here the function gets the row and returns the full template path, so two rows of the
        // same type can use different templates.
        _scene.Binder.BindContextFabricatedChildToObservable2(rows, _parent, _container, row => row!.name == "plain" ? "Row" : "Compact/Row");

        rows.OnNext(new RowViewModel("plain"));
        Assert.Equal([("Row", "plain")], LiveChildren());
        rows.OnNext(new RowViewModel("compact"));
        _scene.Step(60);
        Assert.Equal([("CompactRow", "compact")], LiveChildren());

        // Disposing removes the child that is showing, and the push that follows creates no other.
        _container.ForEach(binding => binding.Dispose());
        rows.OnNext(new RowViewModel("plain"));
        _scene.Step(60);
        Assert.Empty(LiveChildren());
    }

    [Fact]
    public void A_fixed_view_model_makes_one_child_and_none_makes_nothing()
    {
        // Without a view model no child is made, and the next binding can share the parent and
        // container.
        _scene.Binder.BindContextFabricatedChildToProperty<RowViewModel?>(null, _parent, _container, name => name);
        Assert.Equal(0, _parent.childCount);

        _scene.Binder.BindContextFabricatedChildToProperty(new RowViewModel("A"), _parent, _container, name => "Compact/" + name);

        Assert.Equal([("CompactRow", "A")], LiveChildren());
    }

    [Fact]
    public void A_missing_stream_or_container_fails_naming_it_and_the_parent()
    {
        var observable = Assert.Throws<ArgumentNullException>(() =>
            _scene.Binder.BindContextFabricatedChildToObservable2<RowViewModel>(null!, _parent, _container, _ => "Row"));
        var container = Assert.Throws<ArgumentNullException>(() =>
            _scene.Binder.BindContextFabricatedChildToObservable(new Subject<RowViewModel>(), _parent, null!, name => name));

        // The texts are compared exactly, including the two spaces after "of" in the container
        // message.
        Assert.Equal("observable must not be null when binding fabricated child of " + _parent + " (Parameter 'observable')", observable.Message);
        Assert.Equal("container must not be null when binding fabricated child of  " + _parent + " (Parameter 'container')", container.Message);
    }
}
