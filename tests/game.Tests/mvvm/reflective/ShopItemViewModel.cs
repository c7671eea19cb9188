/*
 * Gives the template test a model with members of differing shapes: plain values, a localized key,
 * reactive properties, a command and a void method. Members marked ViewBindable are there for
 * binds to name, while shown and steps record what arrived through OnShown and stepped.
 */
using System.Reactive;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Reactive;

namespace Game.Tests.Mvvm.Reflective;

/// <summary>The view model of the reflective list-item template: one member for each kind of bind.</summary>
public sealed class ShopItemViewModel
{
    /// <summary>
    /// Subscribed before a view can bind, so no sent value is missed: a clip event with
    /// intParameter 3 leaves steps as [3].
    /// </summary>
    public ShopItemViewModel()
    {
        stepped.Subscribe(steps.Add);
    }

    /// <summary>
    /// A plain property announces no change, so setting it later doesn't tell a bind anything.
    /// </summary>
    [ViewBindable]
    public string title { get; set; } = "Sword";

    [ViewBindable]
    public ReactiveProperty<int> count { get; } = new(2);

    [ViewBindable]
    public int max => 9;

    [ViewBindable]
    public LocalizedStringId kind => new("LID_KIND", null);

    [ViewBindable]
    public ReactiveProperty<string?> playerName { get; } = new("Ayla");

    [ViewBindable]
    public ReactiveProperty<int> choice { get; } = new(1);

    [ViewBindable]
    public ReactiveProperty<bool> isNew { get; } = new(false);

    [ViewBindable]
    public ReactiveProperty<bool> isOpen { get; } = new(true);

    [ViewBindable]
    public ReactiveProperty<bool> canBuy { get; } = new(true);

    [ViewBindable]
    public ReactiveProperty<bool> isFirst { get; } = new(false);

    [ViewBindable]
    public ReactiveProperty<bool> isLocked { get; } = new(false);

    [ViewBindable]
    public ReactiveCommand<int> stepped { get; } = new();

    public List<int> steps { get; } = new();

    public int shown { get; private set; }

    [ViewBindable]
    public void OnShown() => shown++;

    /// <summary>Public but not marked: no template may reach it.</summary>
    public void Buy() => bought = true;

    /// <summary>
    /// Set only by Buy, so a true value would reveal that something reached the unmarked method.
    /// </summary>
    public bool bought { get; private set; }

    public ReactiveCommand<Unit> purchase { get; } = new();

    public override string ToString() => "ShopItem " + title;
}
