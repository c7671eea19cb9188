using System.Numerics;
using System.Runtime.InteropServices;
using Platform.Engine;
using static Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// A linked GL program, the uniform locations looked up so far (-1 where the program has no such uniform) and the values
/// its uniforms hold (arrays by their contents), so that a draw sends only what changed since the program's last draw.
/// </summary>
internal sealed class GpuProgram(uint id)
{
    private readonly Dictionary<int, int> _locations = new();
    private readonly Dictionary<string, int> _named = new(StringComparer.Ordinal);
    private Held[] _held = [];
    private int _draw;

    public uint Id { get; } = id;

    public int Location(int propertyId)
    {
        if (!_locations.TryGetValue(propertyId, out var location))
        {
            location = Location(Shader.IDToProperty(propertyId));
            _locations[propertyId] = location;
        }

        return location;
    }

    public int Location(string uniform)
    {
        if (!_named.TryGetValue(uniform, out var location))
        {
            location = GetShaderLocation(new Raylib_cs.Shader { Id = Id }, uniform);
            _named[uniform] = location;
        }

        return location;
    }

    /// <summary>Starts a draw: every location is unclaimed again.</summary>
    public void BeginDraw() => _draw++;

    /// <summary>True the first time a location is claimed in this draw: the first source that sets it wins.</summary>
    public bool Claim(int location)
    {
        ref var held = ref At(location);
        if (held.Draw == _draw)
        {
            return false;
        }

        held.Draw = _draw;
        return true;
    }

    /// <summary>True when the uniform must be sent: it holds another value, or an array of other contents.</summary>
    public bool Changes(int location, in ShaderValue value)
    {
        ref var held = ref At(location);
        if (value.Kind is ShaderValueKind.FloatArray or ShaderValueKind.VectorArray)
        {
            return ArrayChanges(ref held, value);
        }

        if (held.Known && held.Kind == value.Kind && held.Vector == value.Vector && held.Matrix == value.Matrix)
        {
            return false;
        }

        (held.Known, held.Kind, held.Vector, held.Matrix, held.Array) = (true, value.Kind, value.Vector, value.Matrix, null);
        return true;
    }

    // An array's contents are kept as sent, in a copy of their own: the value's array may be written into again.
    private static bool ArrayChanges(ref Held held, in ShaderValue value)
    {
        var contents = value.Kind switch
        {
            ShaderValueKind.FloatArray => MemoryMarshal.AsBytes(value.FloatArray.AsSpan()),
            _ => MemoryMarshal.AsBytes(value.VectorArray.AsSpan()),
        };
        if (held.Known && held.Kind == value.Kind && held.Array is { } sent && contents.SequenceEqual(sent))
        {
            return false;
        }

        if (held.Array is null || held.Array.Length != contents.Length)
        {
            held.Array = new byte[contents.Length];
        }

        contents.CopyTo(held.Array);
        (held.Known, held.Kind) = (true, value.Kind);
        return true;
    }

    private ref Held At(int location)
    {
        if (location >= _held.Length)
        {
            Array.Resize(ref _held, Math.Max(location + 1, _held.Length * 2));
        }

        return ref _held[location];
    }

    private struct Held
    {
        public int Draw;
        public bool Known;
        public ShaderValueKind Kind;
        public Vector4 Vector;
        public Matrix4x4 Matrix;
        public byte[]? Array;
    }
}
