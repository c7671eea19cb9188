/*
 * Tests how a ReflectiveView runs its list of binds: reflect on the view model's type when it
 * changes, then bind, and go on past entries that fail. Tests place ProbeBind components under one
 * item, list them in bindBases and bind through the scene's binder. The probes' counters show
 * which steps ran, and the recording logger shows what was reported. Failures arrive together in
 * one ViewBindingException.
 */
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Reflective;

/// <summary>The reflective view's two steps per bind, its failure collection and its log.</summary>
public sealed class ReflectiveViewTests : IDisposable
{
    private readonly MvvmScene _scene = new();
    private readonly RecordingMvvmLogger _logger = new();
    private readonly List<IDisposable> _container = new();
    private readonly SceneObject _item;
    private readonly ReflectiveView _view;

    public ReflectiveViewTests()
    {
        // Set before a test binds, so the logger's lines cover the whole test.
        _scene.Binder.logger = _logger;
        _item = SceneObject.CreateUI(_scene.Runtime, "Item", _scene.Canvas.transform);
        _view = _item.AddComponent<ReflectiveView>();
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Creates the bind on its own child object but does not list it; a test must put it in
    /// bindBases for the view to run it.
    /// </summary>
    private T Add<T>(string name)
        where T : BindBase, new() => SceneObject.CreateUI(_scene.Runtime, name, _item.transform).AddComponent<T>();

    private void Bind(object viewModel) => _scene.Binder.Bind(viewModel, _item, _container);

    [Fact]
    public void A_template_entry_binds_every_bind_of_its_type_on_its_object_once()
    {
        // The template names its components by text, so the types are registered before it is
        // parsed and instantiated.
        TemplateComponentTypes.RegisterAll(typeof(TypedBinder).Assembly);
        TemplateComponentTypes.Register(typeof(ProbeBind));
        var template = ObjectTemplate.Parse("""
            {"name": "Item", "components": [{"type": "ReflectiveView", "fields": {"bindBases": ["Twice#ProbeBind", "Twice#ProbeBind"]}}],
             "children": [{"name": "Twice", "components": [{"type": "ProbeBind"}, {"type": "ProbeBind"}]}]}
            """, "Item");
        var item = template.Instantiate(_scene.Canvas.transform);

        _scene.Binder.Bind(new object(), item, _container);

        // Two equal entries point at an object with two probes. A count of 2 per probe would mean
        // the second entry bound them again, and 1 and 0 would mean that an entry reaches a single
        // component.
        Assert.Equal([1, 1], item.transform.Find("Twice")!.sceneObject.GetComponents<ProbeBind>().Select(bind => bind.Binds));
    }

    [Fact]
    public void An_empty_entry_fails_alone_and_leaves_the_others_bound()
    {
        var first = Add<ProbeBind>("A");
        var last = Add<ProbeBind>("B");
        // The empty entry sits in the middle, so the count of the last probe proves that the loop
        // went on after the failure.
        _view.bindBases = [first, null, last];

        var error = Assert.Throws<ViewBindingException>(() => Bind(new ShopItemViewModel()));

        Assert.Equal((1, 1), (first.Binds, last.Binds));
        Assert.Equal("Failed to bind empty view to 'ShopItemViewModel'", Assert.Single(error.bindingExceptions).Message);
    }

    [Fact]
    public void Failing_entries_are_logged_then_raised_together_in_list_order()
    {
        var reflection = Add<ProbeBind>("A");
        reflection.failReflection = true;
        var working = Add<ProbeBind>("B");
        var binding = Add<ProbeBind>("C");
        binding.failBind = true;
        // One probe fails in reflection, one works and one fails in binding, so both kinds of
        // failure must be collected in list order around a success.
        _view.bindBases = [reflection, working, binding];

        var error = Assert.Throws<ViewBindingException>(() => Bind(new ShopItemViewModel()));

        Assert.Equal("Binding view /Canvas/Item (SceneObject) to view model ShopItem Sword failed with 2 exceptions.", error.Message);
        Assert.Same(_item, error.viewContext);
        Assert.Equal(["Failed to bind 'ProbeBind' of '/Canvas/Item/A' to 'ShopItemViewModel'", "Failed to bind 'ProbeBind' of '/Canvas/Item/C' to 'ShopItemViewModel'"],
            error.bindingExceptions.Select(e => e.Message));
        // The outer messages name the bind and its object, while the cause stays available as the
        // inner exception.
        Assert.Equal(["probe reflection failed", "probe bind failed"], error.bindingExceptions.Select(e => e.InnerException!.Message));
        Assert.Equal(1, working.Binds);
        // Both failures share one log line, joined by " | ", instead of one line each.
        Assert.Equal(["ReflectiveView.Bind exception: | " + string.Join(" | ", error.bindingExceptions.Select(e => e.Message))], _logger.Lines);
    }

    [Fact]
    public void Members_are_reflected_once_per_change_of_view_model_type_and_a_failed_reflection_is_not_retried()
    {
        var probe = Add<ProbeBind>("A");
        var failing = Add<ProbeBind>("B");
        failing.failReflection = true;
        _view.bindBases = [probe, failing];
        Assert.Throws<ViewBindingException>(() => Bind(new ShopItemViewModel()));

        // The type is unchanged, so reflection is skipped. The failing probe now reaches its bind
        // step although its flag is still set, and nothing is thrown.
        Bind(new ShopItemViewModel());
        Assert.Equal((1, 2), (probe.Reflections, probe.Binds));
        Assert.Equal((1, 1), (failing.Reflections, failing.Binds));
        Assert.Equal("RVB t:ShopItemViewModel o:Item", _logger.Lines[^1]);

        // Cleared because the next bind changes the type, which reflects again and would throw.
        failing.failReflection = false;
        Bind(new LookupViewModel());
        Bind(new ShopItemViewModel());
        // Going to LookupViewModel and back adds two reflections, 1 + 2 = 3, so returning to an
        // earlier type reflects again. The four successful binds are one per call.
        Assert.Equal((3, 4), (probe.Reflections, probe.Binds));
    }

    [Fact]
    public void An_empty_bind_list_binds_and_logs_the_type_and_the_object()
    {
        Bind(new LookupViewModel());

        Assert.Equal(["RVB t:LookupViewModel o:Item"], _logger.Lines);
    }

    [Theory]
    [InlineData("viewModel")]
    [InlineData("typedBinder")]
    [InlineData("container")]
    public void A_missing_argument_is_named_and_nothing_binds(string missing)
    {
        var probe = Add<ProbeBind>("A");
        _view.bindBases = [probe];

        // Calls the view directly, since its own argument checks are under test. One argument is
        // null per case, and the zero counters show that the check comes before either step.
        var error = Assert.Throws<ArgumentNullException>(() => _view.Bind(
            missing == "viewModel" ? null! : new ShopItemViewModel(), missing == "typedBinder" ? null! : _scene.Binder, missing == "container" ? null! : _container));

        Assert.Equal(missing, error.ParamName);
        Assert.Equal((0, 0), (probe.Reflections, probe.Binds));
        Assert.Empty(_logger.Lines);
    }
}
