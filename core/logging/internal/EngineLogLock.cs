namespace Trn.Diagnostics.Internal;

/// <summary>Process-wide guard that keeps lines written into the engine log from being logged again.</summary>
public static class EngineLogLock
{
    private static int _lockCount;

    public static bool locked => Volatile.Read(ref _lockCount) > 0;

    public static void Lock() => Interlocked.Increment(ref _lockCount);

    public static void Unlock() => Interlocked.Decrement(ref _lockCount);

    /// <summary>Takes the lock when nobody holds it, in one atomic step; false when it was held.</summary>
    public static bool TryLock()
    {
        if (Interlocked.Increment(ref _lockCount) == 1)
        {
            return true;
        }

        Interlocked.Decrement(ref _lockCount);
        return false;
    }
}
