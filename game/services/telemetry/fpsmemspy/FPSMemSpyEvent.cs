namespace Trn.FPSMemSpy;

/// <summary>One event waiting for the next collection; every value is text.</summary>
public struct FPSMemSpyEvent
{
    public string? type;
    public string? name;
    public string? s1;
    public string? s2;
    public string? s3;
    public string? value;
}
