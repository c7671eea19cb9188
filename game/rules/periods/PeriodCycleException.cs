using Orn.Pell.Core.Exceptions;

namespace Trn.Ost.Portable;

/// <summary>A composite period contains itself, so its window has no end of evaluation.</summary>
public sealed class PeriodCycleException(string periodId) : RuntimeException("Period '" + periodId + "' contains itself")
{
}
