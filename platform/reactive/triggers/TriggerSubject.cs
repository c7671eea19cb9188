using System.Reactive.Subjects;
using Platform.Engine;

namespace Platform.Reactive;

/// <summary>A trigger's stream: a copy of the trigger's object gets a stream of its own, so it never hears the original's events.</summary>
internal sealed class TriggerSubject<T> : IObservable<T>, IInstanceCopy
{
    private readonly Subject<T> _subject = new();

    public IDisposable Subscribe(IObserver<T> observer) => _subject.Subscribe(observer);

    public void OnNext(T value) => _subject.OnNext(value);

    /// <summary>Completes the stream and releases its observers.</summary>
    public void End()
    {
        _subject.OnCompleted();
        _subject.Dispose();
    }

    object IInstanceCopy.CopyForInstance() => new TriggerSubject<T>();
}
