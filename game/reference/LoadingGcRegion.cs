using System.Runtime;

namespace Trn.Reference;

/// <summary>
/// Holds garbage collection off while a large data set loads, for as much memory as the load is expected to need;
/// when the load needs more, the runtime collects as usual.
/// </summary>
internal sealed class LoadingGcRegion : IDisposable
{
    // Measured (all threads: reader, store and hooks): 4.25 bytes for each byte of the 20 MB mixed file of the load
    // benchmark, 3.3 for a file of plain stats. The budget is the larger need and a fifth more: 5.1 bytes per file byte.
    private const long BudgetTenthsPerFileByte = 51;
    private const long SmallestWorthIt = 16L << 20;
    private const long Largest = 240L << 20;

    private readonly bool _entered;

    private LoadingGcRegion(bool entered)
    {
        _entered = entered;
    }

    public static LoadingGcRegion Enter(long fileLength)
    {
        var budget = Math.Min(fileLength * BudgetTenthsPerFileByte / 10, Largest);
        if (budget < SmallestWorthIt || GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
        {
            return new LoadingGcRegion(false);
        }

        try
        {
            return new LoadingGcRegion(GC.TryStartNoGCRegion(budget));
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or InvalidOperationException)
        {
            // Too large for this machine, or another load on another thread holds the region.
            return new LoadingGcRegion(false);
        }
    }

    public void Dispose()
    {
        if (!_entered || GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
        {
            return;
        }

        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // A collection was forced meanwhile: the region has ended already.
        }
    }
}
