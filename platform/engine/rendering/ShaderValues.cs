using System.Numerics;

namespace Platform.Engine;

/// <summary>Shader values by property id, and a set of enabled keywords: what a material or the globals hold.</summary>
public sealed class ShaderValues
{
    private readonly Dictionary<int, ShaderValue> _values = new();
    private readonly SortedSet<string> _keywords = new(StringComparer.Ordinal);

    /// <summary>The values in the order they were first set.</summary>
    public IReadOnlyDictionary<int, ShaderValue> Values => _values;

    /// <summary>The values, walked without allocating (for a device's per-draw binding).</summary>
    public Dictionary<int, ShaderValue>.Enumerator GetValueEnumerator() => _values.GetEnumerator();

    /// <summary>The enabled keywords, in ordinal order.</summary>
    public IReadOnlyCollection<string> Keywords => _keywords;

    public void Set(int id, ShaderValue value) => _values[id] = value;

    /// <summary>
    /// Sets a value; an array is copied, into the array this property holds already when it has the same type and length,
    /// so that setting it alike again allocates nothing.
    /// </summary>
    internal void SetReusing(int id, ShaderValue value)
    {
        if (value.Reference is not Array source)
        {
            _values[id] = value;
            return;
        }

        if (_values.TryGetValue(id, out var held) && held.Reference is Array own && own.GetType() == source.GetType() && own.Length == source.Length)
        {
            Array.Copy(source, own, source.Length);
            _values[id] = ShaderValue.Wrap(value.Kind, own);
            return;
        }

        _values[id] = ShaderValue.Wrap(value.Kind, (Array)source.Clone());
    }

    public bool TryGet(int id, out ShaderValue value) => _values.TryGetValue(id, out value);

    public bool Has(int id) => _values.ContainsKey(id);

    public float GetFloat(int id, float fallback = 0f) => TryGet(id, out var v) ? v.Float : fallback;

    public int GetInteger(int id) => TryGet(id, out var v) ? v.Integer : 0;

    public Vector4 GetVector(int id, Vector4 fallback = default) => TryGet(id, out var v) ? v.Vector : fallback;

    public Matrix4x4 GetMatrix(int id) => TryGet(id, out var v) ? v.Matrix : Matrix4x4.Identity;

    public Texture? GetTexture(int id) => TryGet(id, out var v) ? v.Texture : null;

    /// <summary>Counts changes of the enabled keywords, so that a chosen variant can be kept until they change.</summary>
    public int keywordVersion { get; private set; }

    public void EnableKeyword(string keyword)
    {
        if (_keywords.Add(keyword))
        {
            keywordVersion++;
        }
    }

    public void DisableKeyword(string keyword)
    {
        if (_keywords.Remove(keyword))
        {
            keywordVersion++;
        }
    }

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    /// <summary>Replaces the enabled keywords.</summary>
    public void SetKeywords(IEnumerable<string> keywords)
    {
        _keywords.Clear();
        _keywords.UnionWith(keywords);
        keywordVersion++;
    }

    /// <summary>Takes over the other's values and keywords.</summary>
    public void CopyFrom(ShaderValues other)
    {
        _values.Clear();
        foreach (var (id, value) in other._values)
        {
            _values[id] = value;
        }

        SetKeywords(other._keywords);
    }
}
