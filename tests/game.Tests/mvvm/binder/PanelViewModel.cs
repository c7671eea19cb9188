/*
 * Holds the reactive state that PanelView binds and the tests change. The command takes canClose
 * as its can-execute source, and closes counts its executions, which lets a test see whether a
 * click got through.
 */
using Platform.Reactive;

namespace Game.Tests.Mvvm.Binder;

public sealed class PanelViewModel
{
    public ReactiveProperty<bool> badge { get; } = new(false);
    public ReactiveProperty<bool> open { get; } = new(true);
    public ReactiveProperty<string?> title { get; } = new("Heroes");
    public ReactiveProperty<int> count { get; } = new(1234);
    public ReactiveProperty<bool> canClose { get; } = new(true);
    public ReactiveProperty<RowViewModel?> child { get; } = new(null);
    public ReactiveCommand closeCommand { get; }
    public int closes { get; private set; }

    public PanelViewModel()
    {
        // The property initializers run before this body, so canClose already exists here.
        closeCommand = new ReactiveCommand(canClose);
        closeCommand.Subscribe(_ => closes++);
    }
}
