/*
 * Offers one member for each shape the component binds must accept or refuse: commands, observable
 * and plain flags, texts, colours and methods with or without parameters. Defaults are chosen so
 * that a fresh instance already gives the values tests compare.
 */
using System.Numerics;
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Platform.Engine;
using Platform.Reactive;

namespace Game.Tests.Mvvm.Reflective;

/// <summary>A view model of the engine-component binds; records the pointer methods it is called with.</summary>
public sealed class ComponentViewModel
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Settable to null so that a test can reach the error for a command that was never created.
    /// </summary>
    [ViewBindable]
    public ReactiveCommand? release { get; set; } = new();

    [ViewBindable]
    public ReactiveCommand<Vector2> moved { get; } = new();

    [ViewBindable]
    public ReactiveProperty<bool> open { get; } = new(false);

    [ViewBindable]
    public ReactiveProperty<bool> hovered { get; } = new(false);

    [ViewBindable]
    public bool pinned { get; set; }

    /// <summary>
    /// Neither a flag nor a colour, which makes it the wrong type for canvas conditions and image
    /// colours.
    /// </summary>
    [ViewBindable]
    public int rank { get; set; }

    [ViewBindable]
    public RowViewModel? row { get; set; } = new("Axe");

    [ViewBindable]
    public string? tint { get; set; } = "#FF0000";

    [ViewBindable]
    public ReactiveProperty<float> fill { get; } = new(0.25f);

    [ViewBindable]
    public Color color { get; set; } = new(0f, 1f, 0f, 1f);

    [ViewBindable]
    public string? preview { get; set; }

    [ViewBindable]
    public void Press() => Calls.Add("press");

    [ViewBindable]
    public void Drag(Vector2 delta) => Calls.Add("drag " + delta.X);

    /// <summary>
    /// Its parameter makes it unfit as a pointer down or up action.
    /// </summary>
    [ViewBindable]
    public void Twice(int times) => Calls.Add("twice " + times);
}
