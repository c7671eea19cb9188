/*
 * Describes a match as a value: two contexts are equal when all five fields are, with the end
 * point compared by content.
 */
using System.Globalization;

namespace Trn.Ost.Portable.Shared;

/// <summary>Describes one match: id, mode, region, real players and the end point.</summary>
public class MatchContext
{
    public string? matchId;
    public MatchmakingFlowMode mode;
    public string? endPointRegion;
    public int realPlayersCount;
    public MatchEndpointInfo? endpointInfo;

    /// <summary>
    /// The static Equals accepts null on either side, so two matches without end points compare as
    /// equal.
    /// </summary>
    public bool Equals(MatchContext? other) =>
        other is not null && matchId == other.matchId && mode == other.mode && endPointRegion == other.endPointRegion
        && realPlayersCount == other.realPlayersCount && MatchEndpointInfo.Equals(endpointInfo, other.endpointInfo);

    public override bool Equals(object? obj) => Equals(obj as MatchContext);

    /// <summary>
    /// Leaves out endpointInfo: contexts that differ only there share a hash, and Equals tells them
    /// apart.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(matchId, mode, endPointRegion, realPlayersCount);

    public override string ToString() =>
        "[" + matchId + "]  mode " + mode + " region: " + endPointRegion + " endpoint: " + endpointInfo + " endPointRegion "
        + endPointRegion + " realPlayersCount " + realPlayersCount.ToString(CultureInfo.InvariantCulture) + " endpointInfo " + endpointInfo;
}
