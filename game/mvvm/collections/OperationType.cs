namespace Orn.RxMvvm;

/// <summary>The kind of one step of an edit script.</summary>
public enum OperationType
{
    Replace = 0,
    Insert = 1,
    Remove = 2,
}
