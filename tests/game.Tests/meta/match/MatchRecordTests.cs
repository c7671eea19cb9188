/*
 * Checks that match contexts compare by value, down to their nested end point, and that a client
 * event calls the reporter operation for its own class. Reporter writes down which operation was
 * called and with what, so one list shows both the choice and the order.
 */
using Trn.Ost.Portable.ClientEvents;
using Trn.Ost.Portable.Shared;

namespace Game.Tests.Meta.Match;

public class MatchRecordTests
{
    [Fact]
    public void MatchesCompareByTheirFieldsAndEndPoints()
    {
        // Each call builds new objects, so equality cannot come from shared references. A null
        // port leaves out the whole end point info.
        MatchContext Match(int? port) => new()
        {
            matchId = "m", mode = MatchmakingFlowMode.Code, endPointRegion = "eu", realPlayersCount = 1,
            endpointInfo = port is null ? null : new MatchEndpointInfo { pyxEndPoint = new PyxEndPoint { gameId = "g", host = "h", port = port.Value } },
        };

        Assert.True(Match(null).Equals(Match(null)));
        Assert.True(Match(7).Equals(Match(7)));
        Assert.False(Match(7).Equals(Match(8)));
        Assert.False(Match(7).Equals(Match(null)));
        Assert.Equal(
            "[m]  mode Code region: eu endpoint: pyxEndPoint: gameId=g host=h port=7 endPointRegion eu realPlayersCount 1 endpointInfo pyxEndPoint: gameId=g host=h port=7",
            Match(7).ToString());
    }

    [Fact]
    public void AnEventReportsThroughTheOperationOfItsClass()
    {
        var reporter = new Reporter();

        new MatchAbortedEvent().ReportEvent(reporter);
        new MatchStartingEvent("eu").ReportEvent(reporter);

        // The aborted event has no region, which leaves two spaces in a row before its code.
        Assert.Equal(["aborted  Unknown", "starting eu"], reporter.Heard);
    }

    private sealed class Reporter : IClientEventReporter
    {
        public List<string> Heard { get; } = [];

        public void reportMatchAborted(MatchAbortedEvent e) => Heard.Add("aborted " + e.region + " " + e.code);

        public void reportMatchEnded(MatchEndedEvent e) => Heard.Add("ended " + e.region);

        public void reportMatchStarting(MatchStartingEvent e) => Heard.Add("starting " + e.region);
    }
}
