using System.Reactive;
using System.Reactive.Disposables;

namespace Trn.UI.Meta.Tutorial;

/// <summary>A sub-step made of optional callbacks: active and visible when they are absent, running nothing without a run callback.</summary>
public sealed class TutorialStep : ITutorialStep
{
    public Func<bool>? active { get; init; }

    public Func<bool>? visible { get; init; }

    public Func<IDisposable>? run { get; init; }

    public bool IsActive() => active?.Invoke() ?? true;

    public bool IsVisible() => visible?.Invoke() ?? true;

    public IDisposable Run(IObservable<Unit> tick) => run?.Invoke() ?? Disposable.Empty;
}
