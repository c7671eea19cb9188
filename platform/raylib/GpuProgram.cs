using Platform.Engine;
using static Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>A linked GL program and the uniform locations looked up so far (-1 where the program has no such uniform).</summary>
internal sealed class GpuProgram(uint id)
{
    private readonly Dictionary<int, int> _locations = new();
    private readonly Dictionary<string, int> _named = new(StringComparer.Ordinal);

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
}
