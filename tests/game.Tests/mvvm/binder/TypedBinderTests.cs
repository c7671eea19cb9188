/*
 * Checks how a binder derives template names, loads templates, binds the views on an object, and
 * either publishes or throws errors. Tests that bind recording views read the order of the calls
 * from the static ViewLog, which outlives a single test. Whether an error is thrown depends on who
 * is subscribed to suppressedErrors at that moment, so the place where a subscription starts and
 * ends is part of what is tested.
 */
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Binder;

/// <summary>The only tests that use the recording views' shared log: they run one at a time.</summary>
public sealed class TypedBinderTests : IDisposable
{
    private readonly MvvmScene _scene = new();

    /// <summary>
    /// xUnit creates a new instance for each test, so the static log is emptied before each one and
    /// holds no entries from the test before.
    /// </summary>
    public TypedBinderTests() => ViewLog.Entries.Clear();

    public void Dispose() => _scene.Dispose();

    private static List<string> Log => ViewLog.Entries;

    /// <summary>
    /// The names of this and the next four empty classes are the test data. Renaming one changes
    /// the expected template name.
    /// </summary>
    private sealed class HeroInfoDialogViewModel;

    private sealed class ShopViewModelEntry;

    private sealed class ViewModelHost;

    private sealed class MyViewmodel;

    private sealed class ViewModel;

    /// <summary>
    /// Supplies a template path itself, so the loader can be tested with paths that no type name
    /// would give.
    /// </summary>
    private sealed class Provided(string path) : ITemplateProvider
    {
        public string templatePath { get; } = path;
    }

    /// <summary>
    /// ShopViewModelEntry is cut at index 4, which drops "Entry" too. In ViewModelHost the match is
    /// at index 0 and would leave nothing, so the whole name stays. MyViewmodel has no match
    /// because the search is case-sensitive.
    /// </summary>
    [Fact]
    public void Template_names_are_the_type_name_before_its_first_ViewModel_unless_that_starts_it()
    {
        Assert.Equal("HeroInfoDialog", TypedBinder.TemplateNameFromViewModel(new HeroInfoDialogViewModel()));
        Assert.Equal("Shop", TypedBinder.TemplateNameFromViewModel(new ShopViewModelEntry()));
        Assert.Equal("ViewModelHost", TypedBinder.TemplateNameFromViewModel(new ViewModelHost()));
        Assert.Equal("MyViewmodel", TypedBinder.TemplateNameFromViewModel(new MyViewmodel()));
        // The type argument is object, so the result shows that the name comes from the runtime
        // type.
        Assert.Equal("ViewModel", TypedBinder.TemplateNameFromViewModel<object>(new ViewModel()));
    }

    [Fact]
    public void The_template_loader_refuses_an_empty_name_and_names_a_missing_template()
    {
        // ArgumentException appends the parameter name in parentheses to its message. The split
        // removes that part.
        Assert.Equal("templateName must not be null or empty",
            Assert.Throws<ArgumentException>(() => _scene.Binder.CreateChild(new Provided(""), null)).Message.Split(" (")[0]);
        Assert.Equal("Couldn't load template UI/None from resources",
            Assert.Throws<InvalidOperationException>(() => _scene.Binder.CreateChild(new Provided("UI/None"), null)).Message);
        // Done last, because the two checks above need the factory to reach the loader.
        _scene.Binder.templateFactory = null;
        Assert.Equal("Can't create view for Game.Tests.Mvvm.Binder.TypedBinderTests+ViewModelHost when templateFactory isn't set",
            Assert.Throws<TypedBinderConfigurationException>(() => _scene.Binder.Create(new ViewModelHost())).Message);
    }

    [Fact]
    public void Views_bind_in_component_order_object_views_plainly_and_base_type_views_by_their_Bind()
    {
        var view = new SceneObject(_scene.Runtime, "View");
        view.AddComponent<ObjectView>();
        view.AddComponent<NamedView>();
        view.AddComponent<InterfaceView>();
        var model = new NamedViewModel("hero");

        _scene.Binder.Bind(model, view, new List<IDisposable>());

        Assert.Equal(["ObjectView hero", "NamedView hero", "InterfaceView hero"], Log);
    }

    /// <summary>
    /// StringView can't take the model and yields the BindingException without a log entry.
    /// NamedView logs before it throws, so it appears in the log although it failed. ObjectView
    /// comes after both and must still be bound.
    /// </summary>
    [Fact]
    public void A_failing_view_is_published_when_errors_are_observed_and_rethrown_otherwise()
    {
        var view = new SceneObject(_scene.Runtime, "View");
        view.AddComponent<StringView>();
        view.AddComponent<NamedView>().fail = true;
        view.AddComponent<ObjectView>();
        var errors = new List<Exception>();

        using (_scene.Binder.suppressedErrors.Subscribe(errors.Add))
        {
            var handle = _scene.Binder.CreateFromExisting(new NamedViewModel("a"), view);
            Assert.False(handle.sceneObject.IsDestroyed);
        }

        Assert.Equal([typeof(BindingException), typeof(InvalidOperationException)], errors.Select(e => e.GetType()));
        Assert.Equal(["NamedView a", "ObjectView a"], Log);
        // The subscription ended with the using block, so the same view now makes the call throw,
        // and the object is destroyed by the next frame.
        Assert.Throws<BindingException>(() => _scene.Binder.CreateFromExisting(new NamedViewModel("b"), view));
        _scene.Step();
        Assert.True(view.IsDestroyed);
    }

    [Fact]
    public void Suppression_is_on_while_anybody_observes_and_every_observer_gets_each_error_once()
    {
        var binder = _scene.Binder;
        var first = new List<Exception>();
        var second = new List<Exception>();
        var target = new SceneObject(_scene.Runtime, "Target");
        var source = new Subject<string>();
        // The selector throws for any text but "on" and uses the text as the message, so each
        // recorded error can be matched to the value that caused it.
        binder.BindActivityToObservable(source, text => text == "on" ? true : throw new FormatException(text), target, new List<IDisposable>());

        Assert.Same(binder.suppressedErrors, binder.suppressedErrors);
        var one = binder.suppressedErrors.Subscribe(first.Add);
        var two = binder.suppressedErrors.Subscribe(second.Add);
        source.OnNext("bad");
        one.Dispose();
        source.OnNext("worse");
        two.Dispose();

        Assert.Equal(["bad", "worse"], second.Select(e => e.Message));
        Assert.Equal(["bad"], first.Select(e => e.Message));
        // With the last observer gone, the exception passes through OnNext to the producer.
        Assert.Throws<FormatException>(() => source.OnNext("unseen"));
        source.OnNext("on");
        Assert.True(target.activeSelf);
    }

    [Fact]
    public void An_object_without_views_fails_with_a_binding_exception_naming_it()
    {
        var plain = new SceneObject(_scene.Runtime, "Plain");

        var error = Assert.Throws<BindingException>(() => _scene.Binder.Bind(new NamedViewModel("x"), plain, new List<IDisposable>()));

        Assert.Same(plain, error.viewContext);
        Assert.StartsWith("View behaviour missing on view SceneObject ", error.Message);
        // The object still has no views, yet the null arguments are what is reported, so they are
        // checked before the views are looked up.
        Assert.Equal("viewModel", Assert.Throws<ArgumentNullException>(() => _scene.Binder.Bind<NamedViewModel?>(null, plain, [])).ParamName);
        Assert.Equal("container", Assert.Throws<ArgumentNullException>(() => _scene.Binder.Bind(new NamedViewModel("x"), plain, null!)).ParamName);
    }
}
