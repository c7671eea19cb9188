namespace Platform.Engine;

/// <summary>Draws a built-in mesh in one colour at its object's transform.</summary>
public sealed class PrimitiveRenderer : Behaviour
{
    public PrimitiveType primitive = PrimitiveType.Cube;

    public Color color = Color.white;
}
