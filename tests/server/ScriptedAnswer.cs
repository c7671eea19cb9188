namespace Game.TestServer;

/// <summary>What the server answers to one request: status, headers in order, body, and an optional stall or fault.</summary>
public sealed record ScriptedAnswer(
    int Status = 200,
    string? Body = "{}",
    IReadOnlyList<KeyValuePair<string, string>>? Headers = null,
    TimeSpan Stall = default,
    AnswerFault Fault = AnswerFault.None,
    long Size = 0)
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

    public static ScriptedAnswer RedirectLoop() => new(200, null, Fault: AnswerFault.RedirectLoop);

    /// <summary>A 200 of <paramref name="size"/> bytes of JSON-looking text, sent with or without a Content-Length.</summary>
    public static ScriptedAnswer Oversized(long size, bool withLength) =>
        new(200, "[1,", Fault: withLength ? AnswerFault.Oversized : AnswerFault.OversizedChunked, Size: size);

    /// <summary>A 200 that never ends: a byte every <paramref name="pause"/> until the client gives up.</summary>
    public static ScriptedAnswer Drip(TimeSpan pause) => new(200, "{", Stall: pause, Fault: AnswerFault.Drip);
}
