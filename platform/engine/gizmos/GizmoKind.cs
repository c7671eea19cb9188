namespace Platform.Engine;

/// <summary>The debug shapes <see cref="Gizmos"/> records.</summary>
public enum GizmoKind
{
    Line,
    WireSphere,
    Sphere,
    WireCube,
}
