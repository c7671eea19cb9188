using System.Numerics;
using Game.Tests.Fixtures;
using Platform.Engine;

namespace Game.Tests.Render.Previews;

/// <summary>
/// A headless run time over a content folder the test fills, drawing into a recording device, with a screen-space
/// canvas of 800 by 600 pixels for the previews' raw images.
/// </summary>
public sealed class PreviewScene : IDisposable
{
    private readonly ContentRuntime _content = new();

    static PreviewScene()
    {
        TemplateComponentTypes.RegisterAll(typeof(Trn.Ost.Image3D).Assembly);
        StateMachineBehaviours.RegisterAll(typeof(Trn.Ost.Image3D).Assembly);
    }

    public PreviewScene()
    {
        Runtime.Rendering.device = Device;
        Runtime.Screen.width = 800;
        Runtime.Screen.height = 600;
        Canvas = SceneObject.CreateUI(Runtime, "Canvas");
        Canvas.AddComponent<Canvas>();
        WriteMaterial("m/plain", "Engine/Lit");
    }

    public Runtime Runtime => _content.Runtime;

    public RecordingRenderDevice Device { get; } = new();

    public SceneObject Canvas { get; }

    public List<string> Log => _content.Log;

    /// <summary>A raw image of the size on the canvas with the preview component on it.</summary>
    public T AddPreview<T>(Vector2 size, Action<T>? setUp = null) where T : Trn.Ost.BaseImage3D, new()
    {
        var imageObject = SceneObject.CreateUI(Runtime, "Preview", Canvas.transform);
        imageObject.SetActive(false);
        imageObject.rectTransform!.sizeDelta = size;
        imageObject.AddComponent<RawImage>();
        var preview = imageObject.AddComponent<T>();
        setUp?.Invoke(preview);
        imageObject.SetActive(true);
        return preview;
    }

    /// <summary>Writes a template document and loads it.</summary>
    public ObjectTemplate Template(string path, string json)
    {
        _content.Write(path + ".template", json);
        return Runtime.Resources.Load<ObjectTemplate>(path)!;
    }

    /// <summary>A template of one cube drawn with the material at the path, its root at the position.</summary>
    public ObjectTemplate Cube(string path, string material = "m/plain", string position = "[0, 0, 0]") => Template(path, $$"""
        { "name": "{{path}}", "transform": { "position": {{position}} },
          "components": [ { "type": "PrimitiveRenderer", "fields": { "sharedMaterials": ["{{material}}"] } } ] }
        """);

    public void WriteMaterial(string path, string shader) => _content.Write(path + ".mat", $$"""{ "shader": "{{shader}}" }""");

    public void Write(string path, string text) => _content.Write(path, text);

    /// <summary>Writes a shader document with one pass per name that draws nothing in particular.</summary>
    public void WriteShader(string name, params string[] passes)
    {
        var file = name.Replace('/', '_');
        _content.Write($"shaders/{file}.vert", "#version 330\nvoid main() { gl_Position = vec4(0.0); }\n");
        _content.Write($"shaders/{file}.frag", "#version 330\nout vec4 c;\nvoid main() { c = vec4(1.0); }\n");
        var passList = string.Join(",", passes.Select(p => $$"""{ "name": "{{p}}", "vertex": "{{file}}.vert", "fragment": "{{file}}.frag" }"""));
        _content.Write($"shaders/{file}.shader", $$"""{ "name": "{{name}}", "passes": [{{passList}}] }""");
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(1f / 60f);
        }
    }

    /// <summary>The draws of the last frame, in order.</summary>
    public List<RecordedDraw> StepAndRecordDraws()
    {
        Device.ClearCommands();
        Step();
        return Device.draws.ToList();
    }

    public void Dispose() => _content.Dispose();
}
