namespace Platform.Engine;

/// <summary>The built-in meshes: a unit cube, a sphere of diameter 1, a cylinder of diameter 1 and height 2, a 10 by 10 plane facing up, a 1 by 1 quad facing up, a capsule of diameter 1 and height 2.</summary>
public enum PrimitiveType
{
    Cube,
    Sphere,
    Cylinder,
    Plane,
    Quad,
    Capsule,
}
