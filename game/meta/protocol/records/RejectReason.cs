namespace Orn.Portable.Datapackets;

/// <summary>Why a notification subscription was refused.</summary>
public enum RejectReason
{
    None = 0,
}
