using Game.Tests.Fixtures;
using Platform.Engine;
using Trn.Prismo;

namespace Game.Tests.Render.Postprocess;

/// <summary>
/// A headless run time over the shipped content (its post-processing shaders) drawing into a recording device, with a
/// 1920 by 1080 screen and a camera; the effects' size is the screen's.
/// </summary>
public sealed class PostProcessScene : IDisposable
{
    public const string ComposeShader = "Prismo/Post Effect/Compose";

    /// <summary>The effects' size is class-wide: the tests that set it run one at a time.</summary>
    public const string Collection = "Post-processing";

    private readonly ContentRuntime _content = new(contentFolder: ContentRuntime.ShippedContent);

    public PostProcessScene(RecordingRenderDevice? device = null)
    {
        PostProcessManager.ResetScreenSize();
        Device = device ?? new RecordingRenderDevice();
        Runtime.Rendering.device = Device;
        Runtime.Screen.width = 1920;
        Runtime.Screen.height = 1080;
        Camera = new SceneObject(Runtime, "Camera").AddComponent<Camera>();
    }

    public Runtime Runtime => _content.Runtime;

    public RecordingRenderDevice Device { get; }

    public Camera Camera { get; }

    public List<string> Log => _content.Log;

    /// <summary>A configuration on an object of its own with the settings components, as set up.</summary>
    public PostProcessConfiguration Configuration(params Action<SceneObject>[] settings)
    {
        var owner = new SceneObject(Runtime, "Configuration");
        var configuration = owner.AddComponent<PostProcessConfiguration>();
        foreach (var add in settings)
        {
            add(owner);
        }

        return configuration;
    }

    public static Action<SceneObject> With<T>(Action<T>? setUp = null) where T : PostEffectSettings, new() => owner =>
    {
        var settings = owner.AddComponent<T>();
        setUp?.Invoke(settings);
    };

    public PostProcessProgram Program(PostProcessConfiguration configuration) =>
        new(Shader.Find(ComposeShader)!, configuration, Camera);

    /// <summary>A manager on the camera's object, enabled and stepped through its first frame.</summary>
    public PostProcessManager Manager(PostProcessConfiguration? configuration, Action<PostProcessManager>? setUp = null)
    {
        Camera.sceneObject.SetActive(false);
        var manager = Camera.sceneObject.AddComponent<PostProcessManager>();
        manager.composeShader = Shader.Find(ComposeShader);
        manager.defaultConfiguration = configuration;
        setUp?.Invoke(manager);
        Camera.sceneObject.SetActive(true);
        Step();
        return manager;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(1f / 60f);
        }
    }

    /// <summary>The draws the camera's rendering and its post-render made, in order.</summary>
    public List<RecordedDraw> RenderAndRecord()
    {
        Device.ClearCommands();
        Runtime.Rendering.RenderCamera(Camera, Runtime.Scene);
        return Device.draws.ToList();
    }

    public void Dispose()
    {
        PostProcessManager.ResetScreenSize();
        _content.Dispose();
    }
}
