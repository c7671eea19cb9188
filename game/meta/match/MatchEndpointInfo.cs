namespace Trn.Ost.Portable.Shared;

/// <summary>Where the gameplay server of a match is.</summary>
public class MatchEndpointInfo
{
    public PyxEndPoint? pyxEndPoint;

    /// <summary>Equal when both are absent, or both present with equal end points.</summary>
    public static bool Equals(MatchEndpointInfo? a, MatchEndpointInfo? b) => a is null ? b is null : a.Equals(b);

    public bool Equals(MatchEndpointInfo? other) =>
        other is not null && (pyxEndPoint is null ? other.pyxEndPoint is null : pyxEndPoint.Equals(other.pyxEndPoint));

    public override bool Equals(object? obj) => Equals(obj as MatchEndpointInfo);

    public override int GetHashCode() => pyxEndPoint?.GetHashCode() ?? 0;

    public override string ToString() => pyxEndPoint is null ? string.Empty : "pyxEndPoint: " + pyxEndPoint;
}
