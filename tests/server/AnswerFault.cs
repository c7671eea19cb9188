namespace Game.TestServer;

/// <summary>How a scripted answer misbehaves on the wire.</summary>
public enum AnswerFault
{
    None,

    /// <summary>Announces the whole body, sends half of it and drops the connection.</summary>
    CutMidBody,
}
