namespace Trn.Services;

/// <summary>Why a store purchase did not succeed.</summary>
public enum BankFailReason
{
    Unknown = 0,
    Cancelled = 1,
    Error = 2,
}
