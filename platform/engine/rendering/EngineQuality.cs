namespace Platform.Engine;

/// <summary>
/// The quality levels and the shaders' maximum level of detail. Both are stored only: nothing in the drawing reads
/// them yet, so a level changes what the game asks for, not how the window draws.
/// </summary>
public sealed class EngineQuality
{
    private int _level;

    /// <summary>The level names, lowest first.</summary>
    public IReadOnlyList<string> names { get; } = ["Low", "Medium", "High"];

    /// <summary>The current level, an index into <see cref="names"/>; set values are clamped into it.</summary>
    public int level
    {
        get => _level;
        set => _level = Math.Clamp(value, 0, names.Count - 1);
    }

    /// <summary>The greatest level of detail shaders may use; all of them unless lowered.</summary>
    public int shaderGlobalMaximumLOD { get; set; } = int.MaxValue;
}
