namespace Trn.Kap.Meta.Model;

/// <summary>How one showing of a video ended.</summary>
public enum SingleVideoStatus
{
    Ok = 0,
    Skipped = 1,
    Canceled = 2,
    Error = 3,
}
