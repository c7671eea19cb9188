namespace Platform.Sdk;

/// <summary>What the age gate reports of a run without error.</summary>
public enum PskCoppaResult
{
    OverAge = 0,
    Accepted = 1,
    NoUpdates = 2,
    OutsideRegulation = 3,
}
