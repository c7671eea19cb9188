/*
 * Turns JSON shader documents into Shader objects, looked up by the name written inside the
 * document and not by its file name. The first Find indexes both the assembly's embedded resources
 * and the content store, reading only each document's name and keeping a loader for it. The first
 * request for a name runs that loader, which goes through Parse, ParsePass and Read to gather the
 * passes and expand their sources. The finished Shader is then kept, so later requests get the
 * same instance.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Platform.Engine;

/// <summary>
/// The shaders by name: the ".shader" documents under "shaders/" in the content, then the engine's built-in ones.
/// A document names its GLSL sources as files beside it; a source may include another (a line #include "file").
/// </summary>
public sealed class ShaderLibrary
{
    private const string Folder = "shaders";
    private static readonly Assembly Engine = typeof(ShaderLibrary).Assembly;

    private readonly ResourceStore _resources;
    /// <summary>
    /// Null until the first Find; once set it is not built again, so documents that appear in the
    /// content later are not picked up.
    /// </summary>
    private Dictionary<string, Func<Shader>>? _sources;
    /// <summary>
    /// Filled only after a load succeeds: a document that throws is tried again at the next Find.
    /// Sharing one instance per name also shares the variants it has made.
    /// </summary>
    private readonly Dictionary<string, Shader> _loaded = new(StringComparer.Ordinal);

    internal ShaderLibrary(ResourceStore resources)
    {
        _resources = resources;
    }

    /// <summary>The shader of that name, read on first use; null when there is none.</summary>
    public Shader? Find(string name)
    {
        if (_loaded.TryGetValue(name, out var shader))
        {
            return shader;
        }

        if (!Sources().TryGetValue(name, out var load))
        {
            return null;
        }

        shader = load();
        _loaded[name] = shader;
        return shader;
    }

    /// <summary>Reads a shader document; its sources come from the reader by file name.</summary>
    public static Shader Parse(string json, string path, Func<string, string?> readSource)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            var name = root.GetProperty("name").GetString() ?? throw new ResourceFormatException($"Shader \"{path}\" has no name");
            var tags = Tags(root);
            var keywords = root.TryGetProperty("keywords", out var k) ? k.EnumerateArray().Select(e => e.GetString()!).ToArray() : [];
            // ToArray runs the lazy query here, while the JsonDocument is still open; its elements
            // cannot be read once it is disposed.
            var passes = root.GetProperty("passes").EnumerateArray().Select(p => ParsePass(p, name, readSource)).ToArray();
            return new Shader(name, tags, keywords, ParseDefaults(root), passes);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            // A missing required property, a value of the wrong JSON kind and malformed JSON raise
            // different exceptions; callers get one type that names the document.
            throw new ResourceFormatException($"Shader \"{path}\" is not a shader document: {e.Message}", e);
        }
    }

    private Dictionary<string, Func<Shader>> Sources()
    {
        if (_sources is not null)
        {
            return _sources;
        }

        _sources = new Dictionary<string, Func<Shader>>(StringComparer.Ordinal);
        foreach (var resource in Engine.GetManifestResourceNames().Where(static r => r.EndsWith(".shader", StringComparison.Ordinal)))
        {
            Add(ReadEmbedded(resource)!, resource, file => ReadEmbedded(Combine(resource, file)));
        }

        // Content comes second because Add overwrites an existing name; swapping the two loops
        // would let the built-in shaders win.
        foreach (var path in _resources.List(Folder, ".shader"))
        {
            Add(_resources.LoadText(path)!, path, file => _resources.LoadText(Combine(path, file)));
        }

        return _sources;
    }

    // The name is read at once (content overrides built-ins); the sources when the shader is first asked for.
    private void Add(string json, string path, Func<string, string?> readSource)
    {
        string name;
        try
        {
            using var document = JsonDocument.Parse(json);
            name = document.RootElement.GetProperty("name").GetString() ?? string.Empty;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new ResourceFormatException($"Shader \"{path}\" is not a shader document: {e.Message}", e);
        }

        // The loader holds the document's text, so only the GLSL sources are read when it runs.
        _sources![name] = () => Parse(json, path, readSource);
    }

    /// <summary>
    /// Puts a file name in the document's own folder: "shaders/lit.shader" with "lit.vert" gives
    /// "shaders/lit.vert". A path without a slash gives the file name alone.
    /// </summary>
    private static string Combine(string documentPath, string file)
    {
        var slash = documentPath.LastIndexOf('/');
        return slash < 0 ? file : documentPath[..(slash + 1)] + file;
    }

    private static string? ReadEmbedded(string resource)
    {
        using var stream = Engine.GetManifestResourceStream(resource);
        if (stream is null)
        {
            return null;
        }

        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static ShaderPass ParsePass(JsonElement pass, string shader, Func<string, string?> readSource)
    {
        string Source(string key) => Read(pass.GetProperty(key).GetString()!, shader, readSource, depth: 0);

        // An absent flag counts as true, so depth testing and writing are off only where the
        // document says false.
        bool Flag(string key) => !pass.TryGetProperty(key, out var value) || value.GetBoolean();

        // Blend and cull names must match the enum members including case, such as "Additive";
        // left out, they mean no blending and culled back faces.
        return new ShaderPass(
            pass.TryGetProperty("name", out var n) ? n.GetString() ?? string.Empty : string.Empty,
            Tags(pass),
            Source("vertex"),
            Source("fragment"),
            pass.TryGetProperty("blend", out var b) ? Enum.Parse<ShaderBlend>(b.GetString()!) : ShaderBlend.Off,
            Flag("depthTest"),
            Flag("depthWrite"),
            pass.TryGetProperty("cull", out var c) ? Enum.Parse<ShaderCull>(c.GetString()!) : ShaderCull.Back,
            pass.TryGetProperty("fadesWith", out var f) ? Shader.PropertyToID(f.GetString()!) : null);
    }

    // A source's lines of the form #include "file" stand for that file's text, read the same way.
    private static string Read(string file, string shader, Func<string, string?> readSource, int depth)
    {
        var source = readSource(file) ?? throw new ResourceFormatException($"Shader \"{shader}\" names the source \"{file}\", which does not exist");
        if (!source.Contains(IncludeDirective, StringComparison.Ordinal))
        {
            return source;
        }

        // The pass's own source has depth 0, so a file eight includes down may be read but may not
        // include another. This also stops files that include each other from recursing without
        // end.
        if (depth >= MaxIncludeDepth)
        {
            throw new ResourceFormatException($"Shader \"{shader}\": the source \"{file}\" includes sources more than {MaxIncludeDepth} deep");
        }

        var lines = source.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.StartsWith(IncludeDirective, StringComparison.Ordinal))
            {
                var name = line[IncludeDirective.Length..].Trim();
                // The length test rejects a lone quote, which would pass as both first and last
                // character and make the slice below fail.
                if (name.Length < 2 || name[0] != '"' || name[^1] != '"')
                {
                    throw new ResourceFormatException($"Shader \"{shader}\": the source \"{file}\" has an include without a quoted file name: {line}");
                }

                // The name goes to the same reader, so it is resolved from the shader document's
                // folder even when the including file lies in a subfolder. Trailing newlines go
                // because the join adds one back.
                lines[i] = Read(name[1..^1], shader, readSource, depth + 1).TrimEnd('\n');
            }
        }

        return string.Join('\n', lines);
    }

    private const string IncludeDirective = "#include";
    private const int MaxIncludeDepth = 8;

    /// <summary>
    /// A missing "tags" gives an empty dictionary, so lookups need no null check; FindPassByTag
    /// then falls back from the pass to the shader.
    /// </summary>
    private static Dictionary<string, string> Tags(JsonElement element) => element.TryGetProperty("tags", out var t)
        ? t.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString() ?? string.Empty, StringComparer.Ordinal)
        : new Dictionary<string, string>(StringComparer.Ordinal);

    // The "properties" of a document: textures by built-in name, vectors as four numbers, floats as a number.
    internal static ShaderValues ParseDefaults(JsonElement root)
    {
        var defaults = new ShaderValues();
        if (!root.TryGetProperty("properties", out var properties))
        {
            return defaults;
        }

        foreach (var property in properties.EnumerateObject())
        {
            var id = Shader.PropertyToID(property.Name);
            var value = property.Value;
            // The JSON kind alone picks the type, so 1 is stored as a float. True, false, null and
            // objects throw a FormatException, which Parse wraps.
            defaults.Set(id, value.ValueKind switch
            {
                JsonValueKind.String => ShaderValue.Of(Texture2D.Builtin(value.GetString()!)),
                JsonValueKind.Number => ShaderValue.Of(value.GetSingle()),
                JsonValueKind.Array => ShaderValue.Of(Vector(value)),
                _ => throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"the property {property.Name} has no default value")),
            });
        }

        return defaults;
    }

    private static Vector4 Vector(JsonElement array)
    {
        // Four zeros are appended so short arrays can be indexed: [1, 0.5] becomes (1, 0.5, 0, 0).
        // Numbers after the fourth are ignored.
        var v = array.EnumerateArray().Select(static e => e.GetSingle()).Concat([0f, 0f, 0f, 0f]).ToArray();
        return new Vector4(v[0], v[1], v[2], v[3]);
    }
}
