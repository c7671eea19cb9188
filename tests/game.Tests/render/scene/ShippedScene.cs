using Game.Tests.Fixtures;
using Platform.Engine;

namespace Game.Tests.Render.Scene;

/// <summary>A headless run time over the shipped content (its shaders and textures), drawing into a recording device.</summary>
public sealed class ShippedScene : IDisposable
{
    private readonly ContentRuntime _content = new(contentFolder: ContentRuntime.ShippedContent);

    public ShippedScene()
    {
        Runtime.Rendering.device = Device;
        (Runtime.Screen.width, Runtime.Screen.height) = (800, 600);
    }

    public Runtime Runtime => _content.Runtime;

    public RecordingRenderDevice Device { get; } = new();

    public List<string> Log => _content.Log;

    /// <summary>A new object with the component, enabled at once.</summary>
    public T Add<T>(string name = "Object") where T : Component, new() => new SceneObject(Runtime, name).AddComponent<T>();

    /// <summary>A new object whose component is set up before it is enabled.</summary>
    public T Add<T>(Action<T> setUp, string name = "Object") where T : Component, new()
    {
        var obj = new SceneObject(Runtime, name);
        obj.SetActive(false);
        var component = obj.AddComponent<T>();
        setUp(component);
        obj.SetActive(true);
        return component;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(1f / 60f);
        }
    }

    public void Dispose() => _content.Dispose();
}
