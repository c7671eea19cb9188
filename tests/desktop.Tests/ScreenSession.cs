using System.Numerics;
using Orn.RxMvvm;
using Platform.Engine;

namespace Desktop.Tests;

/// <summary>
/// A window at the reference resolution (1280 by 720) over the game's packaged content (the desktop build's content/
/// folder beside the tests), with one screen-space canvas scaled to that resolution, an event system and a binder
/// that loads templates from the content. Screens are shown from their templates, with a view model where one binds,
/// and compared with a golden picture in this project's golden/ folder.
/// </summary>
public sealed class ScreenSession : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    static ScreenSession()
    {
        TemplateComponentTypes.RegisterAll(typeof(TypedBinder).Assembly);
        TemplateComponentTypes.RegisterAll(typeof(ScreenSession).Assembly);
        StateMachineBehaviours.RegisterAll(typeof(TypedBinder).Assembly);
    }

    /// <param name="frameTime">Seconds each frame is stepped by, whatever it took (for animated pictures); by default the time it took.</param>
    public ScreenSession(float? frameTime = null)
    {
        Window = new WindowSession(Width, Height, contentFolder: ContentFolder, frameTime: frameTime);

        // Open at once: what a screen bakes when it is shown (the menu's starfield) goes to the window's device.
        Window.Open();
        Canvas = SceneObject.CreateUI(Runtime, "Canvas");
        Canvas.AddComponent<Canvas>();
        var scaler = Canvas.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(Width, Height);
        Canvas.AddComponent<GraphicRaycaster>();
        new SceneObject(Runtime, "EventSystem").AddComponent<EventSystem>();
        Binder = new TypedBinder { templateFactory = Instantiate };
    }

    /// <summary>The content the desktop build packages.</summary>
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public WindowSession Window { get; }

    public Runtime Runtime => Window.Runtime;

    /// <summary>The canvas screens are shown on.</summary>
    public SceneObject Canvas { get; }

    /// <summary>Binds view models to views; its templates come from the content.</summary>
    public TypedBinder Binder { get; }

    /// <summary>A new instance of the named template (resource path, e.g. "ui/ArtSheet") on the canvas, unbound.</summary>
    public SceneObject Show(string templateName) => Instantiate(templateName, Canvas.transform);

    /// <summary>The named template on the canvas, bound to the view model by its views.</summary>
    public ISceneObjectView Show<T>(string templateName, T viewModel) => Binder.CreateChild(viewModel, Canvas.transform, _ => templateName);

    /// <summary>Draws a few frames and compares the last with golden/&lt;name&gt;.png; the engine must have logged nothing.</summary>
    public void AssertLooksLike(string goldenName, int frames = 3)
    {
        GoldenImage.AssertMatches(Window.Capture(frames), goldenName);
        Assert.Empty(Window.Log);
    }

    public void Dispose() => Window.Dispose();

    private SceneObject Instantiate(string templateName, Transform? parent) =>
        (Runtime.Resources.Load<ObjectTemplate>(templateName)
            ?? throw new InvalidOperationException($"No template \"{templateName}\" in {ContentFolder}")).Instantiate(parent);
}
