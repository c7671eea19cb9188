using Trn.Ost.Portable.Shared;

namespace Trn.Ost.Portable;

/// <summary>The state of something that runs in periods: its current window and whether it is active.</summary>
public interface IPeriodState
{
    TimeBounds? bounds { get; set; }

    bool active { get; set; }
}
