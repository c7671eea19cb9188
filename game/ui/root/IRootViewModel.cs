using System.Reactive;
using Trn.Root;
using Trn.Windows;

namespace Trn.Ost.UI.Root;

/// <summary>The root of the user interface: window manager, back-button stack, layer slots and hints.</summary>
public interface IRootViewModel : IUIPostEffect, IWindowManager, IBackButtonStack
{
    /// <summary>A notice whenever the open dialogs gain or lose an entry; replays the latest to new subscribers.</summary>
    IObservable<Unit> changed { get; }

    bool IsAnyExceptionExists();

    void SetBackground(IDisposable? model);

    void SetCheats(IDisposable? model);

    void SetDebug(IDisposable? model);

    void SetExceptions(IDisposable? model);

    void SetBlockScreen(IDisposable? model);

    /// <summary>Lists the hint until it hides itself.</summary>
    Task ShowHint(IHintViewModel hint);
}
