using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// One recorded debug shape in world space: a line from <see cref="a"/> to <see cref="b"/>, a sphere at <see cref="a"/>
/// of radius <see cref="b"/>.X, or a box at <see cref="a"/> of size <see cref="b"/>.
/// </summary>
public readonly record struct GizmoShape(GizmoKind kind, Vector3 a, Vector3 b, Color color);
