using System.Reactive;
using System.Reactive.Subjects;

namespace Platform.Reactive;

/// <summary>What a reactive collection or dictionary reports when cleared.</summary>
internal static class ClearNotification
{
    /// <summary>Clears, raises a reset, and changes the count only when there was something to clear.</summary>
    public static void Clear(Action clear, int before, Subject<Unit> reset, Subject<int> count)
    {
        clear();
        reset.OnNext(Unit.Default);
        if (before > 0)
        {
            count.OnNext(0);
        }
    }
}
