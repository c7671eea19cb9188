/*
 * Carries a fixed name for a row to show, which is also its text form.
 */
namespace Game.Tests.Mvvm.Binder;

public sealed class RowViewModel(string name)
{
    public string name { get; } = name;

    public override string ToString() => name;
}
