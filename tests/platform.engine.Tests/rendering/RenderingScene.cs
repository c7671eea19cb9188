using Platform.Engine;

namespace Platform.Engine.Tests.Rendering;

/// <summary>A headless run time drawing into a recording device, with test shaders written into its content folder.</summary>
public sealed class RenderingScene : IDisposable
{
    private readonly TestRuntime _test = new();

    public RenderingScene()
    {
        Device = new RecordingRenderDevice();
        Runtime.Rendering.device = Device;
        Runtime.Screen.width = 320;
        Runtime.Screen.height = 240;
    }

    public Runtime Runtime => _test.Runtime;

    public RecordingRenderDevice Device { get; }

    public List<string> Log => _test.Log;

    /// <summary>Writes a shader document with one pass per name (empty for an unnamed pass) that reads the keywords.</summary>
    public Shader WriteShader(string name, string[] keywords, params string[] passes)
    {
        var folder = Directory.CreateDirectory(Path.Combine(Runtime.Resources.ContentFolder, "shaders")).FullName;
        var file = name.Replace('/', '_');
        File.WriteAllText(Path.Combine(folder, file + ".vert"), "#version 330\nvoid main() { gl_Position = vec4(0.0); }\n");
        File.WriteAllText(Path.Combine(folder, file + ".frag"), "#version 330\nout vec4 c;\nvoid main() { c = vec4(1.0); }\n");
        var passList = string.Join(",", passes.Select(p => $$"""{ "name": "{{p}}", "vertex": "{{file}}.vert", "fragment": "{{file}}.frag", "cull": "Off" }"""));
        File.WriteAllText(Path.Combine(folder, file + ".shader"), $$"""
            { "name": "{{name}}", "tags": { "RenderType": "Transparent" }, "keywords": [{{string.Join(",", keywords.Select(k => $"\"{k}\""))}}],
              "properties": { "_Tint": [0.5, 0.5, 0.5, 1] }, "passes": [{{passList}}] }
            """);
        return Shader.Find(name) ?? throw new InvalidOperationException($"{name} was not found");
    }

    public void Dispose() => _test.Dispose();
}
