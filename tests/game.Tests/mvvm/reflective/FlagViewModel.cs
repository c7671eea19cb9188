using Orn.RxMvvm;
using Platform.Reactive;

namespace Game.Tests.Mvvm.Reflective;

/// <summary>A view model of flags and values for the state and text binds.</summary>
public sealed class FlagViewModel
{
    [ViewBindable]
    public ReactiveProperty<bool> flag { get; } = new(false);

    [ViewBindable]
    public bool plain { get; set; }

    [ViewBindable]
    public string? text { get; set; }

    [ViewBindable]
    public int number { get; set; }

    [ViewBindable]
    public ReactiveProperty<int> level { get; } = new(1);

    [ViewBindable]
    public Uri? link { get; set; }

    [ViewBindable]
    public bool Locked() => flag.Value;

    public override string ToString() => "Flags";
}
