using Orn.Portable.Reference;

namespace Trn.Ost.Portable;

/// <summary>Time-recovering counters: a count that grows by a step per interval up to a limit.</summary>
public interface IPersistentRules : IInventoryStorage<PersistentRef>
{
    /// <summary>The stored count plus what recovery has regained.</summary>
    long GetCount(PersistentRef itemRef);

    long GetLimit(PersistentRef itemRef);

    /// <summary>Seconds to the next recovery step.</summary>
    long GetTimeLeft(PersistentRef itemRef);

    long GetTimePassed(PersistentRef itemRef);

    DateTime GetStartTime(PersistentRef itemRef);

    void ResetTime(PersistentRef itemRef);
}
