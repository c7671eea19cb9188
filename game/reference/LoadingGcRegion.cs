using System.Runtime;

namespace Trn.Reference;

/// <summary>
/// Holds garbage collection off while a large data set loads, for as much memory as the load is expected to need;
/// when the load needs more, the runtime collects as usual.
/// </summary>
internal sealed class LoadingGcRegion : IDisposable
{
    // A load allocates about six bytes for each byte of the file.
    private const long BytesPerFileByte = 6;
    private const long SmallestWorthIt = 16L << 20;
    private const long Largest = 240L << 20;

    private readonly bool _entered;

    private LoadingGcRegion(bool entered)
    {
        _entered = entered;
    }

    public static LoadingGcRegion Enter(long fileLength)
    {
        var budget = Math.Min(fileLength * BytesPerFileByte, Largest);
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
