using System.Reactive.Subjects;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>A subject that a cloned component does not share: the clone gets a fresh one.</summary>
internal sealed class OwnSubject<T> : IInstanceCopy, IDisposable
{
    private readonly Subject<T> _subject = new();

    public IObservable<T> observable => _subject;

    public void OnNext(T value) => _subject.OnNext(value);

    public void Dispose() => _subject.Dispose();

    object IInstanceCopy.CopyForInstance() => new OwnSubject<T>();
}
