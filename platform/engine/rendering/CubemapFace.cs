namespace Platform.Engine;

/// <summary>A face of a cube texture; a face's bit in a face mask is 1 shifted left by its number.</summary>
public enum CubemapFace
{
    /// <summary>No face: the target is a plain texture or the screen.</summary>
    Unknown = -1,
    PositiveX = 0,
    NegativeX = 1,
    PositiveY = 2,
    NegativeY = 3,
    PositiveZ = 4,
    NegativeZ = 5,
}
