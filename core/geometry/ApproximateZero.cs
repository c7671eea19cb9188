namespace Trn.Utils;

/// <summary>The engine's test of a float against zero, shared by the 2D helpers.</summary>
internal static class ApproximateZero
{
    // Eight times the smallest positive float, the engine's floor for "approximately equal".
    private const float Floor = 8f * float.Epsilon;

    public static bool Is(float x) => MathF.Abs(x) < MathF.Max(0.000001f * MathF.Abs(x), Floor);
}
