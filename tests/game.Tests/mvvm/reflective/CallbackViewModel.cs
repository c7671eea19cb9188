using Orn.RxMvvm;
using Platform.Reactive;

namespace Game.Tests.Mvvm.Reflective;

/// <summary>Methods and commands that animation events may reach, and some they may not.</summary>
public sealed class CallbackViewModel
{
    public List<string> Heard { get; } = new();

    [ViewBindable]
    public ReactiveCommand<string?> said { get; } = new();

    [ViewBindable]
    public void Say(string? text) => Heard.Add(text ?? "null");

    [ViewBindable]
    public void SayAnything(object text) => Heard.Add(text.ToString()!);

    [ViewBindable]
    public void Pulse(int strength) => Heard.Add("pulse " + strength);
}
