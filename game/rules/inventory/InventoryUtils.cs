namespace Trn.Ost.Portable;

/// <summary>Helpers of the storages.</summary>
public static class InventoryUtils
{
    /// <summary>The part of a give that keeps the count at the limit; negative when the count is already above it.</summary>
    /// <remarks>The sum is compared without wrapping, so a give near the largest count is still cut to the limit.</remarks>
    public static long ClampGiveAmount(long currentCount, long deltaCount, long limit) =>
        (Int128)currentCount + deltaCount > limit ? limit - currentCount : deltaCount;

    /// <summary>Whether an exact sum of counts can be stored as a count.</summary>
    public static bool FitsCount(Int128 amount) => amount >= long.MinValue && amount <= long.MaxValue;
}
