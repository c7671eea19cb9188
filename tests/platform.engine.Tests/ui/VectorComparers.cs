using System.Numerics;

namespace Platform.Engine.Tests.ui;

/// <summary>Compares vectors to a thousandth, for positions computed through matrices.</summary>
public sealed class Vector2Comparer : IEqualityComparer<Vector2>
{
    public static readonly Vector2Comparer Instance = new();

    public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 1e-3f;

    public int GetHashCode(Vector2 obj) => 0;
}

/// <summary>Compares vectors to a thousandth, for positions computed through matrices.</summary>
public sealed class Vector3Comparer : IEqualityComparer<Vector3>
{
    public static readonly Vector3Comparer Instance = new();

    public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-3f;

    public int GetHashCode(Vector3 obj) => 0;
}
