using System.Numerics;

namespace Platform.Engine;

/// <summary>The view and projection matrices were set.</summary>
public sealed record RecordedMatrices(Matrix4x4 view, Matrix4x4 projection) : RecordedCommand;
