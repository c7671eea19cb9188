/*
 * Serves the bind tests as a target and records what reaches it. Members marked
 * BehaviourTreeBindable may be bound, and the unmarked ones are there to be refused. Take,
 * TakeText, Opened and Quit append to received, so a test can tell from that list whether they ran
 * and with which value.
 */
using System.Reactive;
using System.Reactive.Subjects;
using Trn.BehaviourTree.Model.Nodes;
using Trn.Reference;

namespace Game.Tests.Meta.BehaviourTree.Binds;

/// <summary>A data source shaped like the meta UI's navigator: flags, streams, nested screens and callable members.</summary>
public sealed class MetaNavigator : IMetaUIModel
{
    [BehaviourTreeBindable]
    public bool isGameplayStarted { get; set; }

    /// <summary>
    /// Starts with a value, so a new subscriber gets one item at once.
    /// </summary>
    [BehaviourTreeBindable]
    public BehaviorSubject<Unit> changed { get; } = new(Unit.Default);

    [BehaviourTreeBindable]
    public Screens screens { get; } = new();

    /// <summary>
    /// Stays null unless a test sets it, which gives a marked member that no path can pass through.
    /// </summary>
    [BehaviourTreeBindable]
    public Screens? closedScreens { get; set; }

    /// <summary>Public but not marked: design data must not reach it.</summary>
    public Screens hiddenScreens { get; } = new();

    [BehaviourTreeBindable]
    public List<object?> received { get; } = new();

    public int getCalls { get; private set; }

    [BehaviourTreeBindable]
    public void Take(object value) => received.Add(value);

    [BehaviourTreeBindable]
    public void TakeText(string value) => received.Add(value);

    [BehaviourTreeBindable]
    public int Twice(int value) => 2 * value;

    [BehaviourTreeBindable]
    public bool HasHero(EntityRefId hero) => hero.id == "hero";

    [BehaviourTreeBindable]
    public void Fail() => throw new InvalidOperationException("boom");

    /// <summary>
    /// Counts its calls, so a bind that called it again on a tick would show in getCalls.
    /// </summary>
    [BehaviourTreeBindable]
    public Subject<Unit> Opened(string screen)
    {
        getCalls++;
        received.Add(screen);
        return new Subject<Unit>();
    }

    /// <summary>Public but not marked.</summary>
    public void Quit() => received.Add("quit");

    /// <summary>Nested members of the navigator.</summary>
    public sealed class Screens
    {
        [BehaviourTreeBindable]
        public bool isShopOpen;

        [BehaviourTreeBindable]
        public bool IsOpen(string name) => name == "shop" && isShopOpen;

        public bool IsHidden() => true;
    }
}
