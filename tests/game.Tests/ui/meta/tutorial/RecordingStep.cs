using System.Reactive;
using System.Reactive.Disposables;
using Trn.UI.Meta.Tutorial;

namespace Game.Tests.Ui.Meta.Tutorial;

/// <summary>A step whose flags the test sets; it writes its starts and ends to a shared log.</summary>
public sealed class RecordingStep(string name, List<string> log) : ITutorialStep
{
    public bool active { get; set; } = true;

    public bool visible { get; set; } = true;

    public bool IsActive() => active;

    public bool IsVisible() => visible;

    public IDisposable Run(IObservable<Unit> tick)
    {
        log.Add("run " + name);
        return Disposable.Create(() => log.Add("end " + name));
    }
}
