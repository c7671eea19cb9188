namespace Game.TestServer;

/// <summary>How a scripted answer misbehaves on the wire.</summary>
public enum AnswerFault
{
    None,

    /// <summary>Announces the whole body, sends half of it and drops the connection.</summary>
    CutMidBody,

    /// <summary>Redirects to an address that redirects to itself, without end.</summary>
    RedirectLoop,

    /// <summary>Sends the body repeated until <see cref="ScriptedAnswer.Size"/> bytes, announcing that length.</summary>
    Oversized,

    /// <summary>The same as <see cref="Oversized"/>, in chunks without a Content-Length.</summary>
    OversizedChunked,

    /// <summary>Sends one byte of the body at a time with a pause between, until the client goes away.</summary>
    Drip,
}
