namespace Trn.Diagnostics.Internal;

/// <summary>Per-thread re-entry guard, one per type argument.</summary>
public static class LogLock<T>
{
    private static readonly HashSet<Thread> _locked = [];

    /// <summary>True when the calling thread was not inside yet; it is then inside.</summary>
    public static bool TryLock()
    {
        lock (_locked)
        {
            return _locked.Add(Thread.CurrentThread);
        }
    }

    public static void Unlock()
    {
        lock (_locked)
        {
            _locked.Remove(Thread.CurrentThread);
        }
    }
}
