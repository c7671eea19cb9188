using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>One subscription a component holds for itself: a new one replaces (and ends) the previous; a copy of the component holds none.</summary>
internal sealed class OwnSubscription : IInstanceCopy, IDisposable
{
    private IDisposable? _current;

    public void Replace(IDisposable? subscription)
    {
        var previous = _current;
        _current = subscription;
        previous?.Dispose();
    }

    public void Dispose() => Replace(null);

    object IInstanceCopy.CopyForInstance() => new OwnSubscription();
}
