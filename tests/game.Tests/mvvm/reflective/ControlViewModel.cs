/*
 * Offers bindable members in many shapes, such as reactive properties, plain values, subjects,
 * commands and methods, for binds to reach by name. The action methods add a line to Calls that
 * starts with the model's name, so a test with several models can tell which one was reached and
 * in what order.
 */
using System.Reactive;
using System.Reactive.Subjects;
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Platform.Reactive;

namespace Game.Tests.Mvvm.Reflective;

/// <summary>A view model of the animator, button, slider, list, subview and event binds; records what they call.</summary>
public sealed class ControlViewModel(string name = "model")
{
    public enum Mood
    {
        A,
        B,
    }

    public List<string> Calls { get; } = new();

    [ViewBindable]
    public Subject<Unit> jump { get; } = new();

    [ViewBindable]
    public ReactiveProperty<float> speed { get; } = new(0.5f);

    [ViewBindable]
    public ReactiveProperty<int> count { get; } = new(2);

    [ViewBindable]
    public ReactiveProperty<Mood> mood { get; } = new(Mood.B);

    [ViewBindable]
    public ReactiveCommand? sell { get; set; } = new();

    [ViewBindable]
    public float minimum { get; set; } = 10f;

    /// <summary>
    /// The start value of 5,000,000,000 is above int.MaxValue (2,147,483,647), so a bind has to
    /// carry it as a long or a floating-point number.
    /// </summary>
    [ViewBindable]
    public long maximum { get; set; } = 5_000_000_000;

    [ViewBindable]
    public ReactiveProperty<int> level { get; } = new(20);

    [ViewBindable]
    public bool enabled { get; set; } = true;

    [ViewBindable]
    public List<string> names { get; } = ["x"];

    [ViewBindable]
    public SelectionCollectionModel<SelectableRow> rows { get; } = new([new("A"), new("B")]);

    [ViewBindable]
    public RowViewModel? detail { get; set; }

    [ViewBindable]
    public int slot { get; set; } = 3;

    [ViewBindable]
    public void Buy() => Calls.Add(name + " buy");

    [ViewBindable]
    public void Drag(System.Numerics.Vector2 delta) => Calls.Add(name + " drag " + delta.X);

    [ViewBindable]
    public int Price() => 1;

    /// <summary>
    /// The number is written in the current culture, so 0.5 is recorded as "model set 0.5" where
    /// the decimal separator is a point.
    /// </summary>
    [ViewBindable]
    public void Set(float value) => Calls.Add(name + " set " + value);

    public override string ToString() => name;
}
