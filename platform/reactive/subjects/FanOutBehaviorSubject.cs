/*
 * Pairs a stored value with a fan-out subject, which does the delivery and tracks completion.
 * Sending stores the value before passing it on, so observers that read it see the new one.
 */
using System.Reactive.Subjects;

namespace Platform.Reactive;

/// <summary>A <see cref="FanOutSubject{T}"/> that keeps the latest value and gives it to each new observer at once.</summary>
public sealed class FanOutBehaviorSubject<T>(T initialValue) : ISubject<T>, IDisposable
{
    private readonly FanOutSubject<T> _subject = new();
    private T _value = initialValue;

    public T Value => _value;

    public void OnNext(T value)
    {
        _value = value;
        _subject.OnNext(value);
    }

    public void OnError(Exception error) => _subject.OnError(error);

    public void OnCompleted() => _subject.OnCompleted();

    public IDisposable Subscribe(IObserver<T> observer)
    {
        var subscription = _subject.Subscribe(observer);
        // The inner subject returns the shared empty disposable only once stopped, having already
        // sent the ending; a value must not follow that.
        if (subscription != System.Reactive.Disposables.Disposable.Empty)
        {
            observer.OnNext(_value);
        }

        return subscription;
    }

    public void Dispose() => _subject.Dispose();
}
