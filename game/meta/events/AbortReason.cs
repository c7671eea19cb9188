namespace Trn.Ost.Portable.ClientEvents;

/// <summary>Why a match was aborted.</summary>
public enum AbortReason
{
    Unknown = 0,
    ServerUnreachable = 1,
    Disconnected = 2,
    GameplayError = 3,
}
