using System.Numerics;
using VariantKey = (Platform.Engine.Shader Drawn, int Pass, Platform.Engine.ShaderValues Globals, int GlobalKeywords, int OwnKeywords, int LightsInSlots,
    bool LightingPerVertex, bool MainTextureWhite);

namespace Platform.Engine;

/// <summary>
/// How a mesh or a graphic is shaded: a shader, its values and its own keywords. A value the material sets wins over the
/// global of the same property, which wins over the shader's default. The UI's graphics use materials without a shader.
/// </summary>
public sealed class Material : RenderAsset
{
    private static readonly int ColorId = Shader.PropertyToID("_Color");
    private static readonly int MainTexId = Shader.PropertyToID("_MainTex");

    /// <summary>A material of the UI (no shader of its own).</summary>
    public Material(string name) : base(name)
    {
    }

    public Material(Shader shader) : base(shader.name)
    {
        this.shader = shader;
    }

    /// <summary>A copy of the other material's shader, values and keywords.</summary>
    public Material(Material source) : base(source.name)
    {
        shader = source.shader;
        hideFlags = source.hideFlags;
        values.CopyFrom(source.values);
    }

    public Shader? shader { get; set; }

    /// <summary>The material's own values and keywords.</summary>
    public ShaderValues values { get; } = new();

    /// <summary>"_Color"; white when unset.</summary>
    public Color color
    {
        get => HasProperty(ColorId) ? ToColor(GetVector(ColorId)) : Color.white;
        set => SetColor(ColorId, value);
    }

    /// <summary>"_MainTex".</summary>
    public Texture? mainTexture
    {
        get => GetTexture(MainTexId);
        set => SetTexture(MainTexId, value);
    }

    public int passCount => shader?.passCount ?? 0;

    /// <summary>The enabled keywords, in ordinal order.</summary>
    public string[] shaderKeywords
    {
        get => values.Keywords.ToArray();
        set => values.SetKeywords(value);
    }

    /// <summary>A copy that can be changed without changing this material.</summary>
    public Material Clone() => new(this);

    /// <summary>True when the material or its shader's defaults hold the property.</summary>
    public bool HasProperty(int id) => values.Has(id) || shader?.defaults.Has(id) == true;

    public bool HasProperty(string name) => HasProperty(Shader.PropertyToID(name));

    public void SetFloat(int id, float value) => values.Set(id, ShaderValue.Of(value));

    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyToID(name), value);

    public void SetInt(int id, int value) => values.Set(id, ShaderValue.Of(value));

    public void SetInt(string name, int value) => SetInt(Shader.PropertyToID(name), value);

    public void SetVector(int id, Vector4 value) => values.Set(id, ShaderValue.Of(value));

    public void SetVector(string name, Vector4 value) => SetVector(Shader.PropertyToID(name), value);

    public void SetColor(int id, Color value) => SetVector(id, new Vector4(value.r, value.g, value.b, value.a));

    public void SetColor(string name, Color value) => SetColor(Shader.PropertyToID(name), value);

    public void SetMatrix(int id, Matrix4x4 value) => values.Set(id, ShaderValue.Of(value));

    public void SetMatrix(string name, Matrix4x4 value) => SetMatrix(Shader.PropertyToID(name), value);

    public void SetTexture(int id, Texture? value) => values.Set(id, ShaderValue.Of(value));

    public void SetTexture(string name, Texture? value) => SetTexture(Shader.PropertyToID(name), value);

    public float GetFloat(int id) => Lookup(id) is { } v ? v.Float : 0f;

    public int GetInt(int id) => Lookup(id) is { } v ? v.Integer : 0;

    public Vector4 GetVector(int id) => Lookup(id) is { } v ? v.Vector : Vector4.Zero;

    public Color GetColor(int id) => ToColor(GetVector(id));

    public Matrix4x4 GetMatrix(int id) => Lookup(id) is { } v ? v.Matrix : Matrix4x4.Identity;

    public Texture? GetTexture(int id) => Lookup(id)?.Texture;

    public Texture? GetTexture(string name) => GetTexture(Shader.PropertyToID(name));

    public void EnableKeyword(string keyword) => values.EnableKeyword(keyword);

    public void DisableKeyword(string keyword) => values.DisableKeyword(keyword);

    public bool IsKeywordEnabled(string keyword) => values.IsKeywordEnabled(keyword);

    /// <summary>The index of the shader's pass of that name, or -1.</summary>
    public int FindPass(string passName) => shader?.FindPass(passName) ?? -1;

    public string GetPassName(int pass) => shader?.GetPass(pass).name ?? string.Empty;

    /// <summary>Makes a pass the one immediate-mode drawing uses; false when the material has no such pass.</summary>
    public bool SetPass(int pass)
    {
        if (shader is null || (uint)pass >= (uint)shader.passCount)
        {
            return false;
        }

        Runtime.Current.Rendering.SetActivePass(this, pass);
        return true;
    }

    /// <summary>
    /// The variant a pass draws with: the material's keywords with the global ones, the keyword of the additional lights
    /// when they lie in slot order, that of lighting per vertex when the mesh drawn has flat faces and the lights are
    /// directional, and that of a white main texture; kept per pass until any of them changes.
    /// </summary>
    public ShaderVariant GetVariant(int pass, ShaderValues globals, Mesh? mesh = null, int subMesh = 0)
    {
        var current = shader ?? throw new InvalidOperationException($"The material {name} has no shader");
        return GetVariant(current, pass, globals, (uint)pass < CachedPasses ? pass : CachedPasses, mesh, subMesh);
    }

    /// <summary>
    /// The variant a pass of another shader (a replacement) draws this material with: its keywords with the global ones. The
    /// two replacements drawn last keep theirs (a shadow map's and a velocity field's, each frame).
    /// </summary>
    public ShaderVariant GetVariant(Shader replacement, int pass, ShaderValues globals, Mesh? mesh = null, int subMesh = 0)
    {
        var key = Key(replacement, pass, globals, mesh, subMesh);
        var slot = _lastVariants?[Index(ReplacementSlot, key)] is { } first && first.Key == key ? ReplacementSlot
            : _lastVariants?[Index(ReplacementSlot + 1, key)] is { } second && second.Key == key ? ReplacementSlot + 1
            : _oldestReplacement;
        _oldestReplacement = slot == ReplacementSlot ? ReplacementSlot + 1 : ReplacementSlot;
        return GetVariant(replacement, pass, globals, slot, key);
    }

    private ShaderVariant GetVariant(Shader drawn, int pass, ShaderValues globals, int slot, Mesh? mesh, int subMesh) =>
        GetVariant(drawn, pass, globals, slot, Key(drawn, pass, globals, mesh, subMesh));

    private ShaderVariant GetVariant(Shader drawn, int pass, ShaderValues globals, int slot, VariantKey key)
    {
        _lastVariants ??= new (VariantKey Key, ShaderVariant Variant)?[(ReplacementSlot + 2) * 4];
        var index = Index(slot, key);
        if (_lastVariants[index] is { } last && last.Key == key)
        {
            return last.Variant;
        }

        var variant = drawn.GetVariant(pass, values.Keywords, globals.Keywords, key.LightsInSlots, key.LightingPerVertex, key.MainTextureWhite);
        _lastVariants[index] = (key, variant);
        return variant;
    }

    private VariantKey Key(Shader drawn, int pass, ShaderValues globals, Mesh? mesh, int subMesh)
    {
        var inSlots = SceneLighting.AdditionalLightsInSlots(values, globals);
        var perVertex = mesh is not null && drawn.Reads(ShaderIds.LightingPerVertexKeyword) && mesh.HasFlatFaces(subMesh)
            && SceneLighting.LightsAreDirectional(values, globals, inSlots);
        var white = drawn.Reads(ShaderIds.MainTextureWhiteKeyword) && DrawsWhite(MainTexId, drawn, globals);
        return (drawn, pass, globals, globals.keywordVersion, values.keywordVersion, inSlots, perVertex, white);
    }

    // A slot keeps a variant for meshes lit per vertex and one for the others: a material may draw both in turn; and
    // each for a white main texture and another, which a property block may set.
    private static int Index(int slot, in VariantKey key) => slot * 4 + (key.LightingPerVertex ? 1 : 0) + (key.MainTextureWhite ? 2 : 0);

    // The texture bound for the property is the white one, or none (drawn as white).
    private bool DrawsWhite(int id, Shader drawn, ShaderValues globals) =>
        (values.TryGet(id, out var value) || globals.TryGet(id, out value) || drawn.defaults.TryGet(id, out value))
        && value.Kind == ShaderValueKind.Texture && (value.Texture is null || ReferenceEquals(value.Texture, Texture2D.whiteTexture));

    // Passes drawn in turn (a blur's downsample and blur passes) each keep their variant; higher passes share a slot. Two
    // slots after them hold replacements' variants.
    private const int CachedPasses = 8;
    private const int ReplacementSlot = CachedPasses + 1;

    private (VariantKey Key, ShaderVariant Variant)?[]? _lastVariants;
    private int _oldestReplacement = ReplacementSlot;

    public override string ToString() => $"{name} ({shader?.name ?? "UI"})";

    private ShaderValue? Lookup(int id) =>
        values.TryGet(id, out var own) ? own : shader is not null && shader.defaults.TryGet(id, out var fallback) ? fallback : null;

    private static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
