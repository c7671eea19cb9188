using System.Text.Json;

namespace Platform.Engine;

/// <summary>
/// A material as a ".mat" JSON document in the content: the shader's name, "properties" written as a shader document's
/// defaults are (numbers, four-number vectors, built-in texture names) and the enabled "keywords".
/// </summary>
internal static class MaterialDocument
{
    public static Material Parse(string json, string path)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            var shaderName = root.GetProperty("shader").GetString() ?? string.Empty;
            var shader = Shader.Find(shaderName)
                ?? throw new ResourceFormatException($"Material \"{path}\" names the shader \"{shaderName}\", which does not exist");
            var material = new Material(shader) { name = Path.GetFileName(path) };
            foreach (var (id, value) in ShaderLibrary.ParseDefaults(root).Values)
            {
                material.values.Set(id, value);
            }

            if (root.TryGetProperty("keywords", out var keywords))
            {
                material.shaderKeywords = keywords.EnumerateArray().Select(static k => k.GetString()!).ToArray();
            }

            return material;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new ResourceFormatException($"Material \"{path}\" is not a material document: {e.Message}", e);
        }
    }
}
