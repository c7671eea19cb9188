using Game.Tests.Fixtures;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Ost.UI.Root;

namespace Game.Tests.Ui.Root;

/// <summary>A headless run time with a root model (close time-out 3000 ms, as the root scope gives it); calls run on the main thread's context.</summary>
public sealed class RootFixture : IDisposable
{
    public const float Frame = 0.1f;

    private readonly IDisposable _changes;

    static RootFixture() => TemplateComponentTypes.RegisterAll(typeof(TypedBinder).Assembly);

    public RootFixture()
    {
        Root = new RootViewModel(3000);
        _changes = Root.changed.Subscribe(_ => Changes++);
        Changes = 0;
    }

    public ContentRuntime Content { get; } = new();

    public Runtime Runtime => Content.Runtime;

    public RootViewModel Root { get; }

    public TypedBinder Binder { get; } = new();

    /// <summary>The root view's object once <see cref="BindView"/> made it.</summary>
    public SceneObject? View { get; private set; }

    /// <summary>Makes the test root template on an overlay canvas and binds it to the root model; dialogs use the test dialog template.</summary>
    public void BindView()
    {
        Content.Write("Root.template", RootTemplates.Root);
        Content.Write("TestDialog.template", RootTemplates.Dialog);
        var canvas = SceneObject.CreateUI(Runtime, "Canvas");
        canvas.AddComponent<Canvas>();
        View = Binder.CreateChild(Root, canvas.transform, _ => "Root").sceneObject;
    }

    /// <summary>Shows the dialog and returns the view the root view made for it.</summary>
    public SceneObject ShowWithView(IRootDialogViewModel dialog, bool blurred = false)
    {
        var before = DialogViews().ToHashSet();
        Show(dialog, blurred);
        return Assert.Single(DialogViews(), view => !before.Contains(view));
    }

    /// <summary>Where a dialog view lies ("Background" or "Foreground") and whether it is shown.</summary>
    public string Where(SceneObject view) =>
        view.IsDestroyed ? "gone" : view.transform.parent!.name + (view.GetComponent<CanvasGroup>()!.alpha == 1f ? " shown" : " hidden");

    private IEnumerable<SceneObject> DialogViews() =>
        new[] { "Background", "Foreground" }.SelectMany(name => Children(View!.transform.Find(name)!));

    private static IEnumerable<SceneObject> Children(Transform parent) =>
        Enumerable.Range(0, parent.childCount).Select(i => parent.GetChild(i).sceneObject);

    /// <summary>The <c>changed</c> notices since the fixture was made (the replayed one not counted).</summary>
    public int Changes { get; private set; }

    /// <summary>The open dialogs bottom to top, by name.</summary>
    public string Listed => string.Join(", ", Root.GetActiveDialogs());

    public Task Show(IRootDialogViewModel dialog, bool blurred = false, CancellationToken token = default) =>
        OnMainThread(() => Root.ShowDialog(dialog, blurred, token));

    public void OnMainThread(Action call) => OnMainThread(() =>
    {
        call();
        return 0;
    });

    /// <summary>Runs the call with the main thread's context current, as the game's frame does.</summary>
    public T OnMainThread<T>(Func<T> call) => MainThreadCall.Run(Runtime, call);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(Frame);
        }
    }

    public void Dispose()
    {
        _changes.Dispose();
        Root.Dispose();
        Content.Dispose();
    }
}
