using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// Everything a frame's picture depends on, value by value and reference by reference, compared exactly (no hashing)
/// with what the frame before added: a host draws the last picture again when the two match.
/// </summary>
public sealed class DrawStateKey
{
    private List<long> _values = [];
    private List<object?> _references = [];
    private List<long> _previousValues = [];
    private List<object?> _previousReferences = [];
    private bool _previousValid;

    /// <summary>Starts the next frame's key: the one filled so far becomes the one to compare with.</summary>
    public void Begin()
    {
        (_previousValues, _values) = (_values, _previousValues);
        (_previousReferences, _references) = (_references, _previousReferences);
        _values.Clear();
        _references.Clear();
        _previousValid = true;
    }

    /// <summary>Forgets the key to compare with: the next frame matches nothing.</summary>
    public void Forget()
    {
        _previousValid = false;
        _values.Clear();
        _references.Clear();
    }

    /// <summary>True when this frame added exactly what the frame before did.</summary>
    public bool MatchesPrevious()
    {
        if (!_previousValid || _values.Count != _previousValues.Count || _references.Count != _previousReferences.Count)
        {
            return false;
        }

        for (var i = 0; i < _references.Count; i++)
        {
            if (!ReferenceEquals(_references[i], _previousReferences[i]))
            {
                return false;
            }
        }

        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_values)
            .SequenceEqual(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_previousValues));
    }

    public void Add(long value) => _values.Add(value);

    public void Add(bool value) => _values.Add(value ? 1 : 0);

    public void Add(float value) => _values.Add(BitConverter.SingleToInt32Bits(value));

    public void Add(Vector2 value)
    {
        Add(value.X);
        Add(value.Y);
    }

    public void Add(Vector3 value)
    {
        Add(value.X);
        Add(value.Y);
        Add(value.Z);
    }

    public void Add(Vector4 value)
    {
        Add(value.X);
        Add(value.Y);
        Add(value.Z);
        Add(value.W);
    }

    public void Add(Color value) => Add(new Vector4(value.r, value.g, value.b, value.a));

    public void Add(Rect value) => Add(new Vector4(value.x, value.y, value.width, value.height));

    public void Add(in Matrix4x4 value)
    {
        Add(new Vector4(value.M11, value.M12, value.M13, value.M14));
        Add(new Vector4(value.M21, value.M22, value.M23, value.M24));
        Add(new Vector4(value.M31, value.M32, value.M33, value.M34));
        Add(new Vector4(value.M41, value.M42, value.M43, value.M44));
    }

    /// <summary>The very object: a different one with equal values is a change.</summary>
    public void AddReference(object? reference) => _references.Add(reference);

    /// <summary>A texture, its size, sampling and the version of its contents.</summary>
    public void Add(Texture? texture)
    {
        AddReference(texture);
        if (texture is not null)
        {
            Add(texture.contentVersion);
            Add(texture.width);
            Add(texture.height);
            Add((long)texture.filterMode);
            Add((long)texture.wrapMode);
            Add(texture.IsDestroyed);
        }
    }

    /// <summary>A mesh and the version of its contents.</summary>
    public void Add(Mesh? mesh)
    {
        AddReference(mesh);
        if (mesh is not null)
        {
            Add(mesh.contentVersion);
        }
    }

    /// <summary>A material: its shader, every value (textures with their contents), its keywords and the shader's defaults.</summary>
    public void Add(Material? material)
    {
        AddReference(material);
        if (material is not null)
        {
            AddReference(material.shader);
            Add(material.values);
            if (material.shader is { } shader)
            {
                Add(shader.defaults);
            }
        }
    }

    /// <summary>Values in their order, keywords too; the ones in <paramref name="except"/> are left out.</summary>
    public void Add(ShaderValues values, int except = 0)
    {
        Add(values.Values.Count);
        var entries = values.GetValueEnumerator();
        while (entries.MoveNext())
        {
            var (id, value) = entries.Current;
            if (id == except && except != 0)
            {
                continue;
            }

            Add(id);
            Add(value);
        }

        Add(values.Keywords.Count);
        foreach (var keyword in values.Keywords)
        {
            AddReference(string.Intern(keyword));
        }
    }

    private void Add(in ShaderValue value)
    {
        Add((long)value.Kind);
        switch (value.Kind)
        {
            case ShaderValueKind.Texture:
                Add(value.Texture);
                break;
            case ShaderValueKind.Matrix:
                Add(value.Matrix);
                break;
            case ShaderValueKind.FloatArray:
                Add(value.FloatArray.Length);
                foreach (var f in value.FloatArray)
                {
                    Add(f);
                }

                break;
            case ShaderValueKind.VectorArray:
                Add(value.VectorArray.Length);
                foreach (var v in value.VectorArray)
                {
                    Add(v);
                }

                break;
            default:
                Add(value.Vector);
                break;
        }
    }
}
