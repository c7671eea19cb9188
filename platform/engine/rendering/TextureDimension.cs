namespace Platform.Engine;

/// <summary>The shape of a render texture: one picture, or six square faces of a cube.</summary>
public enum TextureDimension
{
    Tex2D,
    Cube,
}
