/*
 * Gives name lookups one target per shape: readable, get-only, set-only, reactive and unmarked
 * properties, a bare field, and methods with one or two parameters. The set-only property and the
 * methods write to name or number, so a test can read there what a found member did.
 */
using Orn.RxMvvm;
using Platform.Reactive;

namespace Game.Tests.Mvvm.Reflective;

/// <summary>Members of every shape the lookups of the bind base tell apart.</summary>
public sealed class LookupViewModel
{
#pragma warning disable CS0649 // Only its name matters.
    public string? onlyAField;
#pragma warning restore CS0649

    [ViewBindable]
    public string name { get; set; } = string.Empty;

    [ViewBindable]
    public string readOnly => string.Empty;

    [ViewBindable]
    public int number { get; set; }

    [ViewBindable]
    public string writeOnly
    {
        set => name = value;
    }

    [ViewBindable]
    public ReactiveProperty<int> level { get; } = new(1);

    public string unmarked { get; set; } = string.Empty;

    [ViewBindable]
    public void Rename(string value) => name = value;

    [ViewBindable]
    public void TwoTexts(string first, string second) => name = first + second;

    [ViewBindable]
    public void Count(int value) => number = value;
}
