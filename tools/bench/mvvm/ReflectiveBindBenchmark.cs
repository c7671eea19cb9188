/*
 * Compares two ways of binding the same list item: through the ReflectiveView its template
 * describes, and through ListItemView. Setup instantiates the template twice, swaps the view on
 * the second copy and binds each copy once before anything is measured. Both benchmarks then go
 * through BindAndUnbind, which takes the view models in turn and disposes the bindings it
 * collected. The binder, the container, the models and the round counter are shared, so each round
 * has to leave the container empty.
 */
using BenchmarkDotNet.Attributes;
using Orn.RxMvvm;
using Platform.Engine;

namespace Bench.Mvvm;

/// <summary>
/// Binding a ten-bind list-item template through its reflective view to a second view model of the same type (no
/// reflection), against a hand-written view making the same typed-binder calls (the baseline); the goal is at most
/// 2 times the baseline. Each round binds and then unbinds.
/// </summary>
[MemoryDiagnoser]
public class ReflectiveBindBenchmark
{
    /// <summary>
    /// Names such as "Title" or "Badge/Dot" are paths to children. In Badge and Rare the bind sits
    /// on the parent and targets the child, so switching the target off leaves the bind's own
    /// object active. A changed bind here needs the same change in ListItemView.Bind, or the two
    /// benchmarks stop doing equal work.
    /// </summary>
    private const string Template = """
        {"name": "Item", "rect": {"sizeDelta": [400, 80]},
         "components": [{"type": "ReflectiveView", "fields": {"bindBases": [
           "Title", "Subtitle", "Level", "Caption", "Badge", "Panel", "Rare", "Buy", "Note", "Search"]}}],
         "children": [
           {"name": "Title", "rect": {}, "components": [{"type": "Text"}, {"type": "TextBind", "fields": {"text": "Title", "propertyName": "title"}}]},
           {"name": "Subtitle", "rect": {}, "components": [{"type": "Text"}, {"type": "TextBind", "fields": {"text": "Subtitle", "propertyName": "subtitle"}}]},
           {"name": "Level", "rect": {}, "components": [{"type": "Text"}, {"type": "TextBind", "fields": {"text": "Level", "propertyName": "level"}}]},
           {"name": "Caption", "rect": {}, "components": [{"type": "Text"},
             {"type": "TextBind", "fields": {"text": "Caption", "formatted": true, "formatString": {"format": "{subtitle} {level}"}}}]},
           {"name": "Badge", "rect": {}, "components": [{"type": "ActivityBind", "fields": {"targetSceneObject": "Badge/Dot", "propertyName": "isNew"}}],
            "children": [{"name": "Dot", "rect": {}}]},
           {"name": "Panel", "rect": {}, "components": [{"type": "CanvasGroup"},
             {"type": "ActivityBind", "fields": {"activityKind": "CanvasGroupAlpha", "targetCanvasGroup": "Panel", "propertyName": "isOpen"}}]},
           {"name": "Rare", "rect": {}, "components": [{"type": "ActivityBind", "fields": {"targetSceneObject": "Rare/Star", "propertyName": "rarity", "values": ["2"]}}],
            "children": [{"name": "Star", "rect": {}}]},
           {"name": "Buy", "rect": {}, "components": [{"type": "Image"}, {"type": "Button", "fields": {"targetGraphic": "Buy"}},
             {"type": "InteractivityBind", "fields": {"targetSelectable": "Buy", "propertyName": "canBuy"}}]},
           {"name": "Note", "rect": {}, "components": [{"type": "Image"}, {"type": "InputField", "fields": {"targetGraphic": "Note"}},
             {"type": "TmxProInputFieldBind", "fields": {"tmxProInputField": "Note", "memberName": "note"}}]},
           {"name": "Search", "rect": {}, "components": [{"type": "Image"}, {"type": "InputField", "fields": {"targetGraphic": "Search"}},
             {"type": "InputFieldBind", "fields": {"inputField": "Search", "memberName": "Search"}}]}
         ]}
        """;

    private readonly List<IDisposable> _container = new();
    /// <summary>
    /// Two models of one type, so that consecutive rounds bind a different instance while the type
    /// stays the same.
    /// </summary>
    private readonly ListItemViewModel[] _models = [new(), new()];
    private Runtime _runtime = null!;
    private string _folder = null!;
    private TypedBinder _binder = null!;
    private SceneObject _reflective = null!;
    private SceneObject _handWritten = null!;
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        // Registers the component types of the binder's assembly, so that type names such as
        // TextBind in the template can be resolved; it therefore comes before the template is
        // parsed and instantiated.
        TemplateComponentTypes.RegisterAll(typeof(TypedBinder).Assembly);
        _folder = Directory.CreateTempSubdirectory("bench-").FullName;
        _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder });
        var canvas = SceneObject.CreateUI(_runtime, "Canvas");
        canvas.AddComponent<Canvas>();
        _binder = new TypedBinder { logger = new SilentLogger() };
        var template = ObjectTemplate.Parse(Template, "Item");
        _reflective = template.Instantiate(canvas.transform);
        // A second copy of the same template gives the hand-written view an identical hierarchy
        // and identical components to bind.
        _handWritten = template.Instantiate(canvas.transform);
        // The reflective view goes at once, before ListItemView is added, so that the binder finds
        // a single view on this copy. The bind components on the children stay.
        EngineObject.DestroyImmediate(_handWritten.GetComponent<ReflectiveView>());
        var view = _handWritten.AddComponent<ListItemView>();
        // Looks up a component by the child's path below the hand-written copy. Badge and Rare
        // need the child object itself, not a component, so they call Find on the transform
        // directly.
        T Find<T>(string path) where T : class => _handWritten.transform.Find(path)!.sceneObject.GetComponent<T>()!;
        (view.title, view.subtitle, view.level, view.caption) = (Find<Text>("Title"), Find<Text>("Subtitle"), Find<Text>("Level"), Find<Text>("Caption"));
        (view.badge, view.panel, view.rare) = (_handWritten.transform.Find("Badge/Dot")!.sceneObject, Find<CanvasGroup>("Panel"), _handWritten.transform.Find("Rare/Star")!.sceneObject);
        (view.buy, view.note, view.search) = (Find<Button>("Buy"), Find<InputField>("Note"), Find<InputField>("Search"));

        // The first bind reflects the view-model type; the measured ones bind the other model of that type.
        BindAndUnbind(_reflective);
        // The two setup binds use rounds 0 and 1, so measuring starts with the counter at 2.
        BindAndUnbind(_handWritten);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The runtime is disposed before its data folder is deleted from under it.
        _runtime.Dispose();
        Directory.Delete(_folder, true);
    }

    [Benchmark(Baseline = true)]
    public void BindHandWrittenView() => BindAndUnbind(_handWritten);

    [Benchmark]
    public void BindReflectiveView() => BindAndUnbind(_reflective);

    /// <summary>
    /// Runs one full round for either copy; the item passed in decides which view does the binding.
    /// </summary>
    private void BindAndUnbind(SceneObject item)
    {
        // The lowest bit of the counter picks the model: round 2 takes model 0, round 3 takes
        // model 1. The mask gives 0 or 1 for negative numbers too, so the index stays valid if the
        // counter wraps around.
        _binder.Bind(_models[_round++ & 1], item, _container);
        foreach (var binding in _container)
        {
            binding.Dispose();
        }

        // Without this the next round would dispose old bindings again and the list would keep
        // growing. Clear keeps the list's capacity, so later rounds of the same size need no new
        // array.
        _container.Clear();
    }

    /// <summary>A logger that keeps nothing, as a release build's crash log costs little.</summary>
    private sealed class SilentLogger : IMvvmLogger
    {
        public void Info(string message)
        {
        }

        public void Info(string prefix, System.Reflection.MethodInfo method)
        {
        }

        /// <summary>
        /// Exceptions handed to the logger are dropped here; use another logger when tracing a bind
        /// that does not take effect.
        /// </summary>
        public void Info(string prefix, Exception[] exceptions)
        {
        }
    }
}
