/*
 * Offers a bind members of differing shapes to name: commands with and without a value, a null
 * command, and plain, generic and parameterised methods. The methods write to Heard, which shows
 * which of them ran and in what order.
 */
using Orn.RxMvvm;
using Platform.Reactive;

namespace Game.Tests.Mvvm.Reflective;

/// <summary>Members a secret-taps bind may name, and some it may not.</summary>
public sealed class TapsViewModel
{
    public List<string> Heard { get; } = new();

    [ViewBindable]
    public ReactiveCommand tapped { get; } = new();

    [ViewBindable]
    public ReactiveCommand<string> wrongCommand { get; } = new();

    [ViewBindable]
    public ReactiveCommand? missingCommand => null;

    /// <summary>
    /// The entry is added before counting, so a first call on an empty list returns 1.
    /// </summary>
    [ViewBindable]
    public int Count()
    {
        Heard.Add("method");
        return Heard.Count;
    }

    [ViewBindable]
    public void Generic<T>() => Heard.Add(typeof(T).Name);

    [ViewBindable]
    public void WithParameter(int value) => Heard.Add("value " + value);
}
