/*
 * Holds the three instants of a window as mutable fields, with copying and comparison by value.
 */
using System.Globalization;

namespace Trn.Ost.Portable.Shared;

/// <summary>A time window [startBound, endBound) with the owner's personal end.</summary>
public class TimeBounds
{
    public DateTime startBound;
    public DateTime endBound;
    public DateTime endTime;

    public TimeBounds()
    {
    }

    /// <summary>
    /// Copies the values, so later changes to other do not reach this object; other must not be
    /// null.
    /// </summary>
    public TimeBounds(TimeBounds other)
    {
        startBound = other.startBound;
        endBound = other.endBound;
        endTime = other.endTime;
    }

    /// <summary>
    /// Compares ticks only: DateTime equality ignores Kind.
    /// </summary>
    public bool Same(TimeBounds other) => startBound == other.startBound && endBound == other.endBound && endTime == other.endTime;

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture, "(TimeBounds startBound={0:o}; endBound={1:o}; endTime={2:o})", startBound, endBound, endTime);
}
