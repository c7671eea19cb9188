using System.Reactive.Subjects;
using Platform.Reactive;

namespace Trn.Game.Simulation;

/// <summary>
/// The battle's result as an observable value: null until set, then the result; a failed battle ends it with the
/// error, which every subscriber, present or later, receives.
/// </summary>
public sealed class GameplayResultProperty : IReadOnlyReactiveProperty<GameplayResult?>, IDisposable
{
    private readonly BehaviorSubject<GameplayResult?> _subject = new(null);

    public GameplayResult? Value { get; private set; }

    public Exception? error { get; private set; }

    public void Set(GameplayResult value)
    {
        Value = value;
        _subject.OnNext(value);
    }

    public void Fail(Exception failure)
    {
        error = failure;
        _subject.OnError(failure);
    }

    public IDisposable Subscribe(IObserver<GameplayResult?> observer) => _subject.Subscribe(observer);

    public void Dispose()
    {
        if (error == null)
        {
            _subject.OnCompleted();
        }
        _subject.Dispose();
    }
}
