namespace Trn.Kap.Meta.Model;

/// <summary>Whether a rewarded video can be offered.</summary>
public enum CvaStatus
{
    Unavailable = 0,
    Available = 1,
    DailyLimitReached = 2,
}
