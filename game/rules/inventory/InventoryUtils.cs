namespace Trn.Ost.Portable;

/// <summary>Helpers of the storages.</summary>
public static class InventoryUtils
{
    /// <summary>The part of a give that keeps the count at the limit; negative when the count is already above it.</summary>
    public static long ClampGiveAmount(long currentCount, long deltaCount, long limit) =>
        currentCount + deltaCount > limit ? limit - currentCount : deltaCount;
}
