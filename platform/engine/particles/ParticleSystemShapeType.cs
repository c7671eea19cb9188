namespace Platform.Engine;

/// <summary>Where new particles start and which way they fly.</summary>
public enum ParticleSystemShapeType
{
    /// <summary>Inside a sphere of the radius, flying outwards.</summary>
    Sphere = 0,

    /// <summary>Inside the upper half of the sphere, flying outwards.</summary>
    Hemisphere = 1,

    /// <summary>On the triangles of the shape's mesh, flying along the normals of their corners (+Z without normals).</summary>
    Mesh = 6,

    /// <summary>From the base disc of the radius, flying along +Z spread by the angle.</summary>
    Cone = 4,

    /// <summary>Inside a box of the scale, flying along +Z.</summary>
    Box = 5,

    /// <summary>Inside a disc of the radius in the XY plane, flying outwards in it.</summary>
    Circle = 10,

    /// <summary>Inside a rectangle of the scale's X and Y, flying along +Z (for canvases, towards the viewer along -Z).</summary>
    Rectangle = 18,
}
