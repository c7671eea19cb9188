namespace Trn.Kap.General;

/// <summary>The frame-time telemetry's session id: one random GUID for the whole run of the process.</summary>
public static class FTSessionId
{
    private static string? _sessionId;

    public static string Get()
    {
        if (string.IsNullOrEmpty(_sessionId))
        {
            _sessionId = Guid.NewGuid().ToString();
        }

        return _sessionId;
    }
}
