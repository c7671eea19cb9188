using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// One value bound to a shader property: a float, an integer, a vector, a matrix (for column vectors, as the camera's),
/// a texture, or an array of floats, vectors or matrices.
/// </summary>
public readonly struct ShaderValue
{
    private ShaderValue(ShaderValueKind kind, Vector4 vector = default, Matrix4x4 matrix = default, object? reference = null)
    {
        Kind = kind;
        Vector = vector;
        Matrix = matrix;
        Reference = reference;
    }

    public ShaderValueKind Kind { get; }

    /// <summary>The vector; a float or an integer sits in its x.</summary>
    public Vector4 Vector { get; }

    public Matrix4x4 Matrix { get; }

    /// <summary>The texture or the array.</summary>
    public object? Reference { get; }

    public float Float => Vector.X;

    public int Integer => (int)Vector.X;

    public Texture? Texture => Reference as Texture;

    public float[] FloatArray => (float[])Reference!;

    public Vector4[] VectorArray => (Vector4[])Reference!;

    public static ShaderValue Of(float value) => new(ShaderValueKind.Float, new Vector4(value, 0f, 0f, 0f));

    public static ShaderValue Of(int value) => new(ShaderValueKind.Integer, new Vector4(value, 0f, 0f, 0f));

    public static ShaderValue Of(Vector4 value) => new(ShaderValueKind.Vector, value);

    public static ShaderValue Of(Matrix4x4 value) => new(ShaderValueKind.Matrix, matrix: value);

    public static ShaderValue Of(Texture? value) => new(ShaderValueKind.Texture, reference: value);

    public static ShaderValue Of(float[] values) => new(ShaderValueKind.FloatArray, reference: values.ToArray());

    public static ShaderValue Of(Vector4[] values) => new(ShaderValueKind.VectorArray, reference: values.ToArray());

    /// <summary>An array value over the given array itself, not a copy.</summary>
    internal static ShaderValue Wrap(ShaderValueKind kind, Array values) => new(kind, reference: values);

    public override string ToString() => Kind switch
    {
        ShaderValueKind.Float => $"{Float}",
        ShaderValueKind.Integer => $"{Integer}",
        ShaderValueKind.Vector => $"{Vector}",
        ShaderValueKind.Matrix => $"{Matrix}",
        ShaderValueKind.Texture => Texture?.name ?? "none",
        _ => $"{Kind}",
    };
}
