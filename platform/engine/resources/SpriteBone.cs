using System.Numerics;

namespace Platform.Engine;

/// <summary>One bone of a skinned sprite: its pose relative to its parent (negative: none; parents come first).</summary>
public readonly record struct SpriteBone(string name, Vector3 position, Quaternion rotation, int parentId);
