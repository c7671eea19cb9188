namespace Game.TestServer;

/// <summary>What the server answers to one request: status, headers in order, body, and an optional stall or fault.</summary>
public sealed record ScriptedAnswer(
    int Status = 200,
    string? Body = "{}",
    IReadOnlyList<KeyValuePair<string, string>>? Headers = null,
    TimeSpan Stall = default,
    AnswerFault Fault = AnswerFault.None)
{
    /// <summary>A body that no JSON reader accepts.</summary>
    public const string UndecodableBody = "{\"result\": [1, 2";

    public static ScriptedAnswer Ok(string? body = "{}") => new(200, body);

    public static ScriptedAnswer WithStatus(int status, string? body = null) => new(status, body);

    /// <summary>A 200 whose "token" header carries <paramref name="token"/>.</summary>
    public static ScriptedAnswer WithToken(string token, string? body = "{}") => new(200, body, [new("token", token)]);

    public static ScriptedAnswer Stalled(TimeSpan stall) => new(Stall: stall);

    public static ScriptedAnswer CutMidBody() => new(200, "{\"result\":\"" + new string('x', 64) + "\"}", Fault: AnswerFault.CutMidBody);

    public static ScriptedAnswer Undecodable() => new(200, UndecodableBody);
}
