/*
 * Tests how cheats are declared and gathered, with no view or runtime. CheatBuilder takes a name
 * and path, then typed parameters, and BuildCommand turns a typed action into a command that is
 * run with an untyped argument array. Most tests call Execute or GetUserInfo with such arrays and
 * check what the typed lambdas received. The last two cover merging several providers and
 * collecting a command into a list.
 */
using System.Reactive.Subjects;
using Trn.Cheats;
using Trn.Reference;

namespace Game.Tests.Cheats;

public class CheatDeclarationTests
{
    private readonly CheatBuilder _builder = new();

    [Fact]
    public void A_command_without_parameters_or_user_info_runs_once_and_tells_nothing()
    {
        var runs = 0;
        var command = _builder.Configure("Kill", "Battle.Mobs").BuildCommand(() => runs++);

        command.Execute([]);

        Assert.Equal(1, runs);
        Assert.Empty(command.parameters);
        Assert.Equal(("Kill", "Battle.Mobs"), (command.name, command.path));
        Assert.Equal(string.Empty, command.GetUserInfo([]));
    }

    [Fact]
    public void Values_reach_the_action_and_the_user_info_in_declaration_order()
    {
        var seen = "";
        var command = _builder.Configure("Give", "Meta")
            .AddParam("amount", 3)
            .AddParam("currency", "gold", "gold", "gems")
            .AddParam("twice", false)
            .WithUserInfo((amount, currency, twice) => $"{amount} {currency} {twice}")
            .BuildCommand((amount, currency, twice) => seen = $"{amount}/{currency}/{twice}");

        // Arguments are matched by position, and the given values replace the defaults 3, "gold"
        // and false.
        command.Execute([7, "gems", true]);

        Assert.Equal("7/gems/True", seen);
        Assert.Equal("1 gold False", command.GetUserInfo([1, "gold", false]));
        Assert.Equal(["amount", "currency", "twice"], command.parameters.Select(p => p.name));
        Assert.Equal([typeof(int), typeof(string), typeof(bool)], command.parameters.Select(p => p.type));
        Assert.Equal(["gold", "gems"], command.parameters[1].options);
        // A parameter declared without options has an empty list, not null.
        Assert.Empty(command.parameters[0].options);
        Assert.Equal(3, command.parameters[0].defaultValue);
    }

    [Fact]
    public void User_info_set_before_a_further_parameter_is_dropped()
    {
        // The info function takes one argument, but the finished command has two. The later
        // AddParam discards it, so the info is the empty string and not "gives 3".
        var command = _builder.Configure("Give", "Meta")
            .AddParam("amount", 3)
            .WithUserInfo(amount => $"gives {amount}")
            .AddParam("again", 1)
            .BuildCommand((_, _) => { });

        Assert.Equal(string.Empty, command.GetUserInfo([3, 1]));
    }

    [Fact]
    public void A_parameter_keeps_its_declared_base_type_with_a_derived_default()
    {
        // The type argument is written out on purpose: inference would take TestBossRef from the
        // default value and declare the narrower type.
        var command = _builder.Configure("Spawn", "").AddParam<EntityRef>("hero", new TestBossRef("boss")).BuildCommand(_ => { });

        Assert.Equal(typeof(EntityRef), command.parameters[0].type);
        Assert.IsType<TestBossRef>(command.parameters[0].defaultValue);
    }

    [Fact]
    public void Arguments_that_do_not_fit_the_declaration_fail_at_the_call()
    {
        var command = _builder.Configure("Give", "").AddParam("amount", 3).BuildCommand(_ => { });

        // Argument arrays are checked when the command is run, not when it is built. A wrong count
        // gives ArgumentException, and a right count with a wrong type gives InvalidCastException.
        Assert.Throws<ArgumentException>(() => command.Execute([]));
        Assert.Throws<InvalidCastException>(() => command.Execute(["three"]));
        Assert.Throws<ArgumentException>(() => _builder.Configure("Reset", "").BuildCommand(() => { }).Execute([1]));
    }

    [Fact]
    public void A_seven_parameter_command_spreads_all_seven()
    {
        // Seven different types and values, so a swapped or repeated position would fail the cast
        // or the comparison.
        object?[] values = [1, 2L, 3f, 4d, "5", '6', true];
        object?[]? seen = null;
        var command = _builder.Configure("All", "")
            .AddParam("a", 0).AddParam("b", 0L).AddParam("c", 0f).AddParam("d", 0d).AddParam("e", "").AddParam("f", ' ').AddParam("g", false)
            .BuildCommand((a, b, c, d, e, f, g) => seen = [a, b, c, d, e, f, g]);

        command.Execute(values);

        Assert.Equal(values, seen);
    }

    [Fact]
    public void A_composite_waits_for_every_provider_then_replaces_only_the_emitters_share()
    {
        var first = new Provider();
        var second = new Provider();
        var lists = new List<string[]>();
        using var subscription = new CompositeCheatItemProvider([first, second]).items
            .Subscribe(items => lists.Add(items.Select(i => i.name).ToArray()));

        // Nothing is emitted until both providers have sent. After "c" the list is a, b, c; then
        // "d" replaces a and b but keeps c. The order follows the providers, not the time of
        // sending.
        first.Send("a", "b");
        Assert.Empty(lists);
        second.Send("c");
        first.Send("d");

        Assert.Equal([["a", "b", "c"], ["d", "c"]], lists);
    }

    [Fact]
    public void AddTo_collects_the_command_and_hands_it_on()
    {
        var list = new List<ICheatItem>();

        var command = _builder.Configure("Kill", "").BuildCommand(() => { }).AddTo(list);

        Assert.Same(command, Assert.Single(list));
    }

    private sealed class Provider : ICheatItemProvider
    {
        private readonly Subject<IEnumerable<ICheatItem>> _items = new();

        public IObservable<IEnumerable<ICheatItem>> items => _items;

        /// <summary>
        /// Only current subscribers receive the list, so the composite must be subscribed before
        /// Send is called.
        /// </summary>
        public void Send(params string[] names) => _items.OnNext(names.Select(n => CheatFixture.Command(n, "")).ToArray());
    }
}
