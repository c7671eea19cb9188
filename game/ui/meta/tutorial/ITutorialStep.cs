namespace Trn.UI.Meta.Tutorial;

/// <summary>A step of the tutorial that a sequencer runs while it is the first active one.</summary>
public interface ITutorialStep
{
    /// <summary>The step wants to run now.</summary>
    bool IsActive();

    /// <summary>The step may be shown now; an active step that may not blocks the steps after it.</summary>
    bool IsVisible();

    /// <summary>Starts the step on the tick stream; disposing the result ends it and undoes what it did.</summary>
    IDisposable Run(IObservable<System.Reactive.Unit> tick);
}
