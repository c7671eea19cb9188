using System.Numerics;

namespace Platform.Engine;

/// <summary>One vertex of a UI mesh: position in the element's space, colour and texture coordinate.</summary>
public struct UIVertex
{
    public Vector3 position;
    public Color color;
    public Vector2 uv0;

    public UIVertex(Vector3 position, Color color, Vector2 uv0)
    {
        this.position = position;
        this.color = color;
        this.uv0 = uv0;
    }

    public static UIVertex simpleVert => new(Vector3.Zero, Color.white, Vector2.Zero);
}
