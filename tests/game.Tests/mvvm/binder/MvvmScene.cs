/*
 * Builds the headless scene the binder tests share. The static constructor registers component
 * types once, before the first scene exists; the instance constructor then sets up screen, canvas,
 * event system and pointer on the content's runtime. Tests bind through Binder, advance time with
 * Step and dispose the scene, which disposes the content.
 */
using Game.Tests.Fixtures;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Binder;

/// <summary>A headless run time with one overlay canvas, an event system, a scripted pointer and a binder; 800 by 600.</summary>
public sealed class MvvmScene : IDisposable
{
    private readonly ContentRuntime _content = new();

    static MvvmScene()
    {
        // Both assemblies are needed, so that templates can name the tests' own views as well as
        // the binder's components.
        TemplateComponentTypes.RegisterAll(typeof(MvvmScene).Assembly);
        TemplateComponentTypes.RegisterAll(typeof(TypedBinder).Assembly);
    }

    public MvvmScene()
    {
        Runtime.Screen.width = 800;
        Runtime.Screen.height = 600;
        Canvas = SceneObject.CreateUI(Runtime, "Canvas");
        Canvas.AddComponent<Canvas>();
        Canvas.AddComponent<CanvasScaler>();
        Canvas.AddComponent<GraphicRaycaster>();
        new SceneObject(Runtime, "EventSystem").AddComponent<EventSystem>();
        Pointer = new ScriptedPointer(Runtime);
    }

    public Runtime Runtime => _content.Runtime;

    public ContentRuntime Content => _content;

    public SceneObject Canvas { get; }

    public ScriptedPointer Pointer { get; }

    public TypedBinder Binder { get; } = new();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // Sixty steps make one second, so a test turns a duration into frames, for example 0.5
            // s into 30.
            Runtime.Step(1f / 60f);
        }
    }

    public void Dispose() => _content.Dispose();
}
