/*
 * Checks how action nodes find and call members of a data source through a textual path. A test
 * makes a definition with Method or Observable, and Build turns it into a one-node tree over a
 * Subject<int> and the navigator; the test then ticks the node and reads the status or what the
 * navigator recorded. Faults surface in two ways: a path that reaches no bindable member throws a
 * message of its own, while a member that is reached but does not fit the given texts ends in the
 * NoFactory message. xUnit makes a new instance of the class per case, so the navigator starts
 * fresh.
 */
using System.Reactive;
using System.Reactive.Subjects;
using Orn.Portable.Reference;
using Trn.BehaviourTree.Model;
using Trn.BehaviourTree.Model.Nodes;
using Trn.BehaviourTree.Portable;
using Trn.Reference;
using static Game.Tests.Meta.BehaviourTree.TreeDefinitions;
using static Trn.BehaviourTree.Model.BehaviourTreeStatus;

namespace Game.Tests.Meta.BehaviourTree.Binds;

public sealed class ActionBindTests
{
    /// <summary>
    /// The message quotes the id 'action', which Method and Observable give to their nodes, so the
    /// id and this text must change together.
    /// </summary>
    private const string NoFactory = "BehaviourTreeBuilder >> Failed to find behaviour tree node factory for node with id 'action'";

    private readonly MetaNavigator navigator = new();

    [Theory]
    [InlineData("true")]
    [InlineData(" True ")]
    public void AMethodBindToAPropertysAccessorComparesItsValueOnEveryTick(string expected)
    {
        // One node gives both answers, so the getter is read on each tick and not once at build
        // time. The " True " case shows that the expected text is matched without regard to case
        // or outer spaces.
        var node = Build(Method("MetaNavigator.get_isGameplayStarted", expected));

        Assert.Equal(FAILURE, node.Tick());
        navigator.isGameplayStarted = true;
        Assert.Equal(SUCCESS, node.Tick());
        Assert.Equal("ACTION", node.type);
    }

    /// <summary>
    /// In order: a property name without its get_ accessor, a parameter that is no int, a missing
    /// parameter, an expected result that is no int, an empty text for an int, and a void method
    /// that is given a result to compare.
    /// </summary>
    [Theory]
    [InlineData("MetaNavigator.isGameplayStarted", "true")]
    [InlineData("MetaNavigator.Twice", "4", "x")]
    [InlineData("MetaNavigator.Twice", "4")]
    [InlineData("MetaNavigator.Twice", "many", "2")]
    [InlineData("MetaNavigator.Twice", "", "")]
    [InlineData("MetaNavigator.Fail", "true")]
    public void AMethodBindThatCannotBindGivesNoNodeAndFailsTheBuild(string path, string expected, params string[] parameters)
    {
        Assert.Equal(NoFactory, Assert.Throws<BehaviourTreeException>(() => Build(Method(path, expected, parameters))).Message);
    }

    /// <summary>
    /// The expected values are typed: "1.5" must arrive as a double and "true" as a bool, while
    /// "hero" parses as neither and becomes an EntityRefId.
    /// </summary>
    public static TheoryData<string, object> GeneralArguments => new()
    {
        { "1.5", 1.5d },
        { "true", true },
        { "hero", new EntityRefId("hero") },
    };

    [Theory]
    [MemberData(nameof(GeneralArguments))]
    public void AGeneralParameterTakesTheFirstConverterThatParses(string text, object expected)
    {
        Build(Method("MetaNavigator.Take", "", text)).Tick();

        Assert.Equal([expected], navigator.received);
    }

    [Fact]
    public void TypedParametersAndResultsConvertAndAFailingCallIsAFailure()
    {
        // " 2 " converts to 2 and Twice returns 4, which equals the converted "4"; with "5" the
        // same call is a failure. A void method with an empty expected text succeeds by returning,
        // and the exception from Fail becomes FAILURE instead of leaving Tick.
        Assert.Equal(SUCCESS, Build(Method("MetaNavigator.Twice", "4", " 2 ")).Tick());
        Assert.Equal(FAILURE, Build(Method("MetaNavigator.Twice", "5", "2")).Tick());
        Assert.Equal(SUCCESS, Build(Method("MetaNavigator.HasHero", "true", "hero")).Tick());
        Assert.Equal(SUCCESS, Build(Method("MetaNavigator.TakeText", "", "")).Tick());
        Assert.Equal(FAILURE, Build(Method("MetaNavigator.Fail", "")).Tick());
        // Of the members called here only TakeText records, so the single entry shows that an
        // empty text reaches a string parameter as "" and not as null.
        Assert.Equal([""], navigator.received);
    }

    [Fact]
    public void NestedMembersAreReachedThroughTheirPath()
    {
        var node = Build(Method("MetaNavigator.screens.IsOpen", "true", "shop"));

        Assert.Equal(FAILURE, node.Tick());
        navigator.screens.isShopOpen = true;
        Assert.Equal(SUCCESS, node.Tick());
    }

    [Fact]
    public void AStreamBindSucceedsOnceAfterItemsAndNotForTheReplayedOne()
    {
        // The navigator's changed is a BehaviorSubject, which replays its current value on
        // subscription. The FAILURE of the first tick shows that this replay does not count as an
        // item.
        var node = Build(Observable("MetaNavigator.changed"));

        Assert.Equal(FAILURE, node.Tick());
        // Two items before one tick give one SUCCESS and then FAILURE, so items are not queued up
        // for later ticks.
        navigator.changed.OnNext(Unit.Default);
        navigator.changed.OnNext(Unit.Default);
        Assert.Equal(SUCCESS, node.Tick());
        Assert.Equal(FAILURE, node.Tick());

        // An item is waiting here when the stream breaks, yet the tick fails: the error outweighs
        // the unread item.
        navigator.changed.OnNext(Unit.Default);
        navigator.changed.OnError(new InvalidOperationException("stream broke"));
        Assert.Equal(FAILURE, node.Tick());
    }

    [Fact]
    public void AStreamBindToAMethodCallsItOnceAtBuildTime()
    {
        var node = Build(Observable("MetaNavigator.Opened", "shop"));
        node.Tick();

        Assert.Equal(1, navigator.getCalls);
        Assert.Equal(["shop"], navigator.received);
        // A stream property can also be bound through its accessor, but an accessor that returns a
        // bool is no stream, so that build finds no factory.
        Assert.NotNull(Build(Observable("MetaNavigator.get_changed")));
        Assert.Equal(NoFactory, Assert.Throws<BehaviourTreeException>(() => Build(Observable("MetaNavigator.get_isGameplayStarted"))).Message);
    }

    [Fact]
    public void DisposingAStreamBindEndsItsSubscription()
    {
        var node = Build(Observable("MetaNavigator.changed"));

        node.Dispose();

        Assert.False(navigator.changed.HasObservers);
    }

    /// <summary>
    /// The index in a message counts path segments from zero, with the source name at 0: missing
    /// and closedScreens (present but null) fail at 1, Close at 2. A source is found by its class
    /// name, not by an interface it implements, as the first row shows. The "not bindable" rows
    /// name members that exist without the mark, including GetType, which is inherited from object.
    /// </summary>
    public static TheoryData<string, string> LookupFaults => new()
    {
        { "IMetaUIModel.get_isGameplayStarted", "MethodBindFactory.DeepReflect() >> failed to find dataSource with typeof 'IMetaUIModel' (path:'IMetaUIModel.get_isGameplayStarted')" },
        { "MetaNavigator.missing.IsOpen", "MethodBindFactory.DeepReflect() >> failed to find dataSource by path:'MetaNavigator.missing.IsOpen' at index 1" },
        { "MetaNavigator.closedScreens.IsOpen", "MethodBindFactory.DeepReflect() >> failed to find dataSource by path:'MetaNavigator.closedScreens.IsOpen' at index 1" },
        { "MetaNavigator.screens.Close", "MethodBindFactory.DeepReflect() >> failed to find method by path:'MetaNavigator.screens.Close' at index 2" },
        { "MetaNavigator", "MethodBindFactory.DeepReflect() >> no member in path:'MetaNavigator'" },
        { "MetaNavigator.Quit", "MethodBindFactory.DeepReflect() >> member 'Quit' of 'MetaNavigator' is not bindable (path:'MetaNavigator.Quit')" },
        { "MetaNavigator.get_getCalls", "MethodBindFactory.DeepReflect() >> member 'get_getCalls' of 'MetaNavigator' is not bindable (path:'MetaNavigator.get_getCalls')" },
        { "MetaNavigator.hiddenScreens.IsOpen", "MethodBindFactory.DeepReflect() >> member 'hiddenScreens' of 'MetaNavigator' is not bindable (path:'MetaNavigator.hiddenScreens.IsOpen')" },
        { "MetaNavigator.screens.IsHidden", "MethodBindFactory.DeepReflect() >> member 'IsHidden' of 'Screens' is not bindable (path:'MetaNavigator.screens.IsHidden')" },
        { "MetaNavigator.GetType", "MethodBindFactory.DeepReflect() >> member 'GetType' of 'MetaNavigator' is not bindable (path:'MetaNavigator.GetType')" },
    };

    [Theory]
    [MemberData(nameof(LookupFaults))]
    public void PathsThatDoNotLeadToABindableMemberFailTheBuildNamingThePath(string path, string message)
    {
        Assert.Equal(message, Assert.Throws<BehaviourTreeException>(() => Build(Method(path, ""))).Message);
        // Quit would add "quit" to the list, so the empty list shows that the build refuses a
        // member without calling it.
        Assert.Empty(navigator.received);
    }

    [Fact]
    public void AnUnmarkedStreamIsNotSubscribed()
    {
        var error = Assert.Throws<BehaviourTreeException>(() => Build(Observable("MetaNavigator.hiddenScreens")));

        Assert.StartsWith("ObservableBindFactory.DeepReflect() >> member 'hiddenScreens'", error.Message);
    }

    /// <summary>
    /// The only definition has no parent, so it becomes the root, and the tree returned is the
    /// bound node itself. Binding happens in here, which is why the fault tests wrap this call and
    /// not a tick.
    /// </summary>
    private INode Build(BehaviourTreeNodeRef definition) =>
        new BehaviourTreeModel(null, null, [definition], BehaviourTreeFactories.Create([new Subject<int>(), navigator])).tree!;

    /// <summary>
    /// An empty parameter list is stored as null, so a test that passes no parameters covers a
    /// definition that leaves them out.
    /// </summary>
    private static BehaviourTreeMethodBindNodeRef Method(string path, string expected, params string[] parameters)
    {
        var node = Node<BehaviourTreeMethodBindNodeRef>("action");
        node.methodName = path;
        node.returnParameter = expected;
        node.invokeParameters = parameters.Length == 0 ? null : parameters;
        return node;
    }

    private static BehaviourTreeObservableBindNodeRef Observable(string path, params string[] parameters)
    {
        var node = Node<BehaviourTreeObservableBindNodeRef>("action");
        node.methodOrPropertyName = path;
        node.methodInvokeParameters = parameters.Length == 0 ? null : parameters;
        return node;
    }
}
