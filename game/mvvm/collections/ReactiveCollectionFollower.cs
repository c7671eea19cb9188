using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>
/// A reactive collection that follows a stream of whole sequences: each new sequence is applied as the few replace,
/// add and remove steps of an edit script (limit 10), or as a clear and refill when no such script exists.
/// </summary>
public sealed class ReactiveCollectionFollower<T, TEnumerable> : ReadOnlyCollectionForwarder<T>
    where TEnumerable : IEnumerable<T>
{
    private const int EditsLimit = 10;

    private readonly ReactiveCollection<T> _inner = new();
    private readonly IEditPrescriptionFinder<T> _editPrescriptionFinder;
    private IDisposable? _sourceSubscription;

    public ReactiveCollectionFollower(IObservable<TEnumerable> source, Func<T, T, bool> comparer)
    {
        _editPrescriptionFinder = new WagnerFischer<T>(comparer);
        _sourceSubscription = source.Subscribe(Follow);
    }

    protected override IReadOnlyReactiveCollection<T> Shown => _inner;

    /// <summary>Stops following; the items stay.</summary>
    public override void Dispose()
    {
        _sourceSubscription?.Dispose();
        _sourceSubscription = null;
    }

    private void Follow(TEnumerable sequence)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        var dest = sequence.ToList();
        var script = _editPrescriptionFinder.FindEditSequence(_inner, dest, EditsLimit);
        if (script is null)
        {
            _inner.Clear();
            foreach (var item in dest)
            {
                _inner.Add(item);
            }

            return;
        }

        foreach (var step in script)
        {
            switch (step.Type)
            {
                case OperationType.Replace:
                    _inner[step.SourceIndex] = dest[step.DestIndex];
                    break;
                case OperationType.Insert:
                    _inner.Insert(step.SourceIndex, dest[step.DestIndex]);
                    break;
                case OperationType.Remove:
                    _inner.RemoveAt(step.SourceIndex);
                    break;
                default:
                    throw new NotImplementedException($"No edit step {step.Type}");
            }
        }
    }
}
