using Orn.Portable.Reference;
using Trn.Ost.Portable.Shared;

namespace Trn.Ost.Portable;

/// <summary>The nearest window of a period at the current time.</summary>
public interface IPeriodChecker
{
    TimeBounds GetNearestTimeBounds(BasePeriodRef periodRef);
}
