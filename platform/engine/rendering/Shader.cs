using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// A shader read from a JSON document in the content: its name, tags, the keywords it reads, default property values
/// and passes. Each set of enabled keywords it reads makes one variant per pass, made on first use and kept.
/// </summary>
public sealed class Shader
{
    private readonly ShaderPass[] _passes;
    private readonly Dictionary<string, ShaderVariant> _variants = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keywords;

    internal Shader(string name, IReadOnlyDictionary<string, string> tags, IReadOnlyList<string> keywords, ShaderValues defaults, ShaderPass[] passes)
    {
        if (passes.Length == 0)
        {
            throw new ResourceFormatException($"Shader \"{name}\" has no pass");
        }

        this.name = name;
        this.tags = tags;
        this.keywords = keywords;
        this.defaults = defaults;
        _passes = passes;
        _keywords = new HashSet<string>(keywords, StringComparer.Ordinal);
    }

    public string name { get; }

    /// <summary>Tags such as "RenderType".</summary>
    public IReadOnlyDictionary<string, string> tags { get; }

    /// <summary>The keywords the shader reads; other enabled keywords do not change its variant.</summary>
    public IReadOnlyList<string> keywords { get; }

    /// <summary>The values a property has when neither the material nor the globals set it.</summary>
    public ShaderValues defaults { get; }

    public int passCount => _passes.Length;

    /// <summary>Whether the shader reads the keyword.</summary>
    public bool Reads(string keyword) => _keywords.Contains(keyword);

    public ShaderPass GetPass(int index) => (uint)index < (uint)_passes.Length
        ? _passes[index]
        : throw new ArgumentOutOfRangeException(nameof(index), $"Shader \"{name}\" has {_passes.Length} passes, not a pass {index}");

    /// <summary>The index of the pass with that name, or -1.</summary>
    public int FindPass(string passName) => Array.FindIndex(_passes, p => p.name == passName);

    /// <summary>The tag's value, or an empty text.</summary>
    public string GetTag(string tag) => tags.TryGetValue(tag, out var value) ? value : string.Empty;

    /// <summary>The first pass whose tag (its own, else the shader's) has that value, or -1.</summary>
    public int FindPassByTag(string tag, string value)
    {
        for (var index = 0; index < _passes.Length; index++)
        {
            var passValue = _passes[index].tags.TryGetValue(tag, out var own) ? own : GetTag(tag);
            if (passValue == value)
            {
                return index;
            }
        }

        return -1;
    }

    /// <summary>The variant of a pass for the keywords the material and the globals enable.</summary>
    /// <param name="additionalLightsInSlots">How many additional lights are bound in slot order (0: none, or not in order).</param>
    /// <param name="lightingPerVertex">Whether the draw's lighting is one over each face (see <see cref="ShaderIds.LightingPerVertexKeyword"/>).</param>
    /// <param name="mainTextureWhite">Whether the draw's "_MainTex" is white (see <see cref="ShaderIds.MainTextureWhiteKeyword"/>).</param>
    public ShaderVariant GetVariant(int passIndex, IReadOnlyCollection<string> materialKeywords, IReadOnlyCollection<string> globalKeywords,
        int additionalLightsInSlots = 0, bool lightingPerVertex = false, bool mainTextureWhite = false)
    {
        GetPass(passIndex);
        IEnumerable<string> wanted = materialKeywords.Concat(globalKeywords);
        if (additionalLightsInSlots > 0)
        {
            wanted = wanted.Append(ShaderIds.AdditionalLightsInSlotsKeywords[additionalLightsInSlots - 1]);
        }

        if (lightingPerVertex)
        {
            wanted = wanted.Append(ShaderIds.LightingPerVertexKeyword);
        }

        if (mainTextureWhite)
        {
            wanted = wanted.Append(ShaderIds.MainTextureWhiteKeyword);
        }

        var enabled = wanted.Where(_keywords.Contains).Distinct().Order(StringComparer.Ordinal).ToArray();
        var key = passIndex + ":" + string.Join(' ', enabled);
        if (!_variants.TryGetValue(key, out var variant))
        {
            variant = new ShaderVariant(this, passIndex, enabled);
            _variants[key] = variant;
        }

        return variant;
    }

    public override string ToString() => name;

    /// <summary>The shader of that name from the content, or null.</summary>
    public static Shader? Find(string name) => Runtime.Current.Rendering.shaders.Find(name);

    /// <summary>The id of a property name; the same for the whole process.</summary>
    public static int PropertyToID(string name) => ShaderPropertyIds.Get(name);

    /// <summary>The name a property id was made from.</summary>
    public static string IDToProperty(int id) => ShaderPropertyIds.NameOf(id);

    private static ShaderValues Globals => Runtime.Current.Rendering.globals;

    public static void SetGlobalFloat(int id, float value) => Globals.Set(id, ShaderValue.Of(value));

    public static void SetGlobalFloat(string name, float value) => SetGlobalFloat(PropertyToID(name), value);

    public static void SetGlobalInt(int id, int value) => Globals.Set(id, ShaderValue.Of(value));

    public static void SetGlobalInt(string name, int value) => SetGlobalInt(PropertyToID(name), value);

    public static void SetGlobalVector(int id, Vector4 value) => Globals.Set(id, ShaderValue.Of(value));

    public static void SetGlobalVector(string name, Vector4 value) => SetGlobalVector(PropertyToID(name), value);

    public static void SetGlobalColor(int id, Color value) => SetGlobalVector(id, new Vector4(value.r, value.g, value.b, value.a));

    public static void SetGlobalMatrix(int id, Matrix4x4 value) => Globals.Set(id, ShaderValue.Of(value));

    public static void SetGlobalMatrix(string name, Matrix4x4 value) => SetGlobalMatrix(PropertyToID(name), value);

    public static void SetGlobalTexture(int id, Texture? value) => Globals.Set(id, ShaderValue.Of(value));

    public static void SetGlobalTexture(string name, Texture? value) => SetGlobalTexture(PropertyToID(name), value);

    public static void SetGlobalFloatArray(int id, float[] values) => Globals.Set(id, ShaderValue.Of(values));

    public static void SetGlobalVectorArray(int id, Vector4[] values) => Globals.Set(id, ShaderValue.Of(values));

    public static int GetGlobalInt(int id) => Globals.GetInteger(id);

    public static Vector4 GetGlobalVector(int id) => Globals.GetVector(id);

    public static Matrix4x4 GetGlobalMatrix(int id) => Globals.GetMatrix(id);

    public static Texture? GetGlobalTexture(int id) => Globals.GetTexture(id);

    public static void EnableKeyword(string keyword) => Globals.EnableKeyword(keyword);

    public static void DisableKeyword(string keyword) => Globals.DisableKeyword(keyword);

    public static bool IsKeywordEnabled(string keyword) => Globals.IsKeywordEnabled(keyword);
}
