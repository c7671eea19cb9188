/*
 * Tests the cheat browser's view models: what they list, how they navigate, and which editor or
 * content each cheat gets. The constructor builds the scopes and one browser over an empty
 * provider; tests then send items, which pass through the view tree to the browser's listNodes
 * synchronously. Tests of overrides and converters build a second view model scope, most of them
 * over the same tree. Item lists are not replayed, so a tree must exist before the items it should
 * show are sent.
 */
using Orn.Localization;
using Trn.Cheats;
using Trn.Cheats.Mvvm;
using Trn.Services;

namespace Game.Tests.Cheats;

public sealed class CheatBrowserTests : IDisposable
{
    private readonly CheatFixture _fixture = new();
    private readonly CheatScopes _scopes;
    private readonly ICheatTreeViewModel _browser;
    private readonly ICheatViewTree _tree;

    public CheatBrowserTests()
    {
        _scopes = new CheatScopes(_fixture.Items);
        _tree = _scopes.Tree;
        _browser = _scopes.Mvvm.treeViewModelFactory(_tree);
    }

    private string[] Listed() => _browser.listNodes.Select(node => Last(node.fullPath)).ToArray();

    /// <summary>
    /// Subscribes and unsubscribes at once, so it sees only what the stream emits during the
    /// subscription. A stream that emits nothing then gives default(T), such as false or null.
    /// </summary>
    private static T Last<T>(IObservable<T> stream)
    {
        var value = default(T);
        using (stream.Subscribe(v => value = v))
        {
        }

        return value!;
    }

    /// <summary>
    /// Gives a root with the folder Battle (the folder Mobs with Kill, then Win), the folder Meta
    /// with Gold, and Reset directly under the root, as its path is empty. Tests pick nodes by
    /// index from this order: 0 is Battle, 1 is Meta, 2 is Reset.
    /// </summary>
    private void SendTree() => _fixture.Items.Send(
        CheatFixture.Command("Kill", "Battle.Mobs"),
        CheatFixture.Command("Win", "Battle"),
        CheatFixture.Command("Gold", "Meta"),
        CheatFixture.Command("Reset", ""));

    [Fact]
    public void List_mode_shows_every_cheat_depth_first_whatever_is_selected_and_can_keep_only_the_bookmarked()
    {
        SendTree();
        // Meta is selected first to show that list mode does not narrow to the selected folder:
        // Battle's cheats and Reset are still listed.
        _tree.NavigateTo(TextHash.Of("root.Meta"));

        _browser.toggleDisplayAsList.Execute();
        Assert.Equal(["root.Battle.Mobs.Kill", "root.Battle.Win", "root.Meta.Gold", "root.Reset"], Listed());

        _tree.SetBookmarked(TextHash.Of("root.Battle.Win"), true);
        _browser.toggleBookmarked.Execute();
        Assert.Equal(["root.Battle.Win"], Listed());
    }

    [Fact]
    public void Level_mode_with_bookmarks_only_keeps_folders_holding_a_bookmarked_cheat()
    {
        SendTree();
        Assert.Equal(["root.Battle", "root.Meta", "root.Reset"], Listed());
        // Held to prove that filtering keeps the same view model for a node that stays, instead of
        // making a new one.
        var kept = _browser.listNodes[0];

        _tree.SetBookmarked(TextHash.Of("root.Battle.Mobs.Kill"), true);
        _browser.bookmarkedOnly.Value = true;

        Assert.Equal(["root.Battle"], Listed());
        Assert.Same(kept, _browser.listNodes[0]);
        // Only Kill, two levels down, was bookmarked. The folder reports the bookmark of a cheat
        // below it but can't be bookmarked itself.
        Assert.True(Last(kept.isBookmarked));
        Assert.False(Last(kept.canBeBookmarked));
    }

    [Fact]
    public void Navigating_home_pushes_the_root_and_back_returns_to_the_nested_node()
    {
        SendTree();
        var back = new List<bool>();
        using var subscription = _browser.canNavigateBack.Subscribe(back.Add);
        Assert.False(_browser.navigateBack.CanExecute.Value);

        _browser.listNodes[0].navigate.Execute();
        var battle = _browser.currentPathNode.Value!;
        Assert.Equal("root.Battle", Last(battle.fullPath));
        // Home adds the root to the history and does not clear it. The path is then root, Battle,
        // root, so one step back lands on Battle with the first root still behind it.
        _browser.navigateHome.Execute();
        Assert.Equal("root", Last(_browser.currentPathNode.Value!.fullPath));
        _browser.navigateBack.Execute();

        Assert.Equal("root.Battle", Last(_browser.currentPathNode.Value!.fullPath));
        // The first value comes from the subscription. Each of the three moves then emits true,
        // even when the answer has not changed.
        Assert.Equal([false, true, true, true], back);
    }

    [Fact]
    public void A_node_shows_its_command_and_expands_and_bookmarks_through_its_commands()
    {
        SendTree();
        var reset = _browser.listNodes[2];

        reset.expand.Execute();
        reset.bookmark.Execute();

        Assert.True(Last(reset.isExpanded));
        Assert.True(Last(reset.isBookmarked));
        Assert.IsType<CheatCommandViewModel>(reset.content.Value);
        // Node 0 is the folder Battle, and a folder has no content.
        Assert.Null(_browser.listNodes[0].content.Value);
    }

    [Fact]
    public void A_command_with_an_invalid_parameter_neither_runs_nor_tells_its_user_info_until_it_is_valid_again()
    {
        var runs = new List<int>();
        var command = new CheatBuilder().Configure("Give", "Meta").AddParam("amount", 3)
            .WithUserInfo(amount => $"gives {amount}").BuildCommand(runs.Add);
        _fixture.Items.Send(command);
        _browser.displayAsList.Value = true;
        // The parameter is at path Meta, so list mode is what brings the command itself to index 0
        // in place of its folder.
        var viewModel = (ICheatCommandViewModel)_browser.listNodes[0].content.Value!;
        var infos = new List<string>();
        var validity = new List<bool>();
        using var info = viewModel.userInfo.Subscribe(infos.Add);
        using var valid = viewModel.isValid.Subscribe(validity.Add);
        var amount = (IntFieldCheatParamViewModel)viewModel.parameters[0];

        // The info is told once on subscription and again on each frame while valid, which gives
        // the two "gives 3" entries.
        _fixture.Runtime.Step(0.016f);
        amount.inputValue.Value = "lots";
        // "lots" is no integer, so this execute is ignored and the next frame tells no info. Only
        // the later execute, with 5, reaches runs.
        viewModel.execute.Execute();
        _fixture.Runtime.Step(0.016f);
        amount.inputValue.Value = "5";
        _fixture.Runtime.Step(0.016f);
        viewModel.execute.Execute();

        Assert.Equal(["gives 3", "gives 3", "gives 5"], infos);
        Assert.Equal([true, false, true], validity);
        Assert.Equal([5], runs);
    }

    [Fact]
    public void A_command_without_parameters_is_valid_runs_and_tells_its_user_info_every_frame()
    {
        var runs = 0;
        // The info text reads the captured counter each time it is asked for: "ran 0" on
        // subscription, then "ran 1" on the frame after the command has run.
        _fixture.Items.Send(new CheatBuilder().Configure("Reset", "").WithUserInfo(() => $"ran {runs}").BuildCommand(() => runs++));
        var viewModel = (ICheatCommandViewModel)_browser.listNodes[0].content.Value!;
        var infos = new List<string>();
        using var info = viewModel.userInfo.Subscribe(infos.Add);

        viewModel.execute.Execute();
        _fixture.Runtime.Step(0.016f);

        Assert.Equal(["ran 0", "ran 1"], infos);
        Assert.True(Last(viewModel.isValid));
        Assert.False(Last(viewModel.hasParameters));
    }

    [Fact]
    public void Parameter_editors_are_chosen_by_the_declared_type()
    {
        // The editor follows the declared type, not the default value, so hero gets the entity
        // editor although its default is null. ushort shares the integer field and decimal the
        // float field, while string, TimeSpan and char use the plain text field.
        var command = new CheatBuilder().Configure("Some", "")
            .AddParam("flag", true).AddParam("count", (ushort)2).AddParam("rate", 0.5m).AddParam("name", "x")
            .AddParam<TestHeroRef?>("hero", null).AddParam("wait", TimeSpan.Zero).AddParam("letter", 'a')
            .BuildCommand((_, _, _, _, _, _, _) => { });
        _fixture.Items.Send(command);

        var viewModel = (ICheatCommandViewModel)_browser.listNodes[0].content.Value!;

        Assert.Equal(
            [typeof(BoolCheatParamViewModel), typeof(IntFieldCheatParamViewModel), typeof(FloatFieldCheatParamViewModel), typeof(InputFieldCheatParamViewModel),
                typeof(EntityRefCheatParamViewModel), typeof(InputFieldCheatParamViewModel), typeof(InputFieldCheatParamViewModel)],
            viewModel.parameters.Select(p => p.GetType()));
    }

    [Theory]
    [InlineData(typeof(DateTime), typeof(NotImplementedException), null)]
    [InlineData(typeof(DayOfWeek), typeof(NotSupportedException), "Convert to string is not supported for type DayOfWeek")]
    public void A_date_time_or_an_enumeration_parameter_has_no_editor(Type type, Type errorType, string? message)
    {
        // The type is known only at run time, so the generic parameter is closed by reflection.
        // The inner CreateInstance supplies the type's default value, and the last null declares
        // no options.
        var param = (ICheatCommandParam)Activator.CreateInstance(typeof(CheatCommandParam<>).MakeGenericType(type), "at", Activator.CreateInstance(type), null)!;
        var command = new CheatCommand("When", "", [param], _ => { }, null);

        // The constructor's browser builds the new node's content while the list is being sent, so
        // the failure comes out of Send itself.
        var error = Record.Exception(() => _fixture.Items.Send(command));

        // The expected error may be wrapped, so the whole chain is searched. A null message
        // accepts any text.
        Assert.Contains(Chain(error), e => e.GetType() == errorType && (message is null || e.Message == message));
    }

    [Fact]
    public void An_override_parameter_factory_answers_first_and_none_falls_back_to_the_choice_by_type()
    {
        // Returning null means no answer. Parameter 0 gets the engine asset editor although it is
        // an int, and parameter 1 falls back to the integer field.
        ICheatCommandParamViewModel? Override(ICheatCommand command, int index) =>
            index == 0 ? new EngineAssetCheatParamViewModel(command.parameters[index]) : null;
        using var scope = new CheatsMvvmScopeBuilder().Build(CheatFixture.Design(), null, null, Override);
        _fixture.Items.Send(new CheatBuilder().Configure("Two", "").AddParam("a", 1).AddParam("b", 2).BuildCommand((_, _) => { }));

        // The shared tree already holds the sent list, so this browser has its nodes as soon as it
        // is made.
        using var browser = scope.treeViewModelFactory(_tree);
        var viewModel = (ICheatCommandViewModel)browser.listNodes[0].content.Value!;

        Assert.Equal([typeof(EngineAssetCheatParamViewModel), typeof(IntFieldCheatParamViewModel)], viewModel.parameters.Select(p => p.GetType()));
    }

    [Fact]
    public void An_item_that_is_no_command_needs_an_override_factory_and_an_override_that_answers_none_falls_back()
    {
        var custom = new CustomItem();
        ICheatItemViewModel? Override(ICheatItem item) => item == custom ? new CustomViewModel() : null;
        using var plain = new CheatsMvvmScopeBuilder().Build(CheatFixture.Design(), null, null, null);
        using var overridden = new CheatsMvvmScopeBuilder().Build(CheatFixture.Design(), null, Override, null);
        // A separate provider is used because the constructor's browser has no item override and
        // could not make a view model for the custom item.
        var items = new CheatFixture.ItemSubject();
        using var cheats = new CheatsScopeBuilder().Build(items);
        var tree = cheats.viewTree;
        items.Send(custom, CheatFixture.Command("Reset", ""));

        using var viaOverride = overridden.treeViewModelFactory(tree);
        Assert.IsType<CustomViewModel>(viaOverride.listNodes[0].content.Value);
        Assert.IsType<CheatCommandViewModel>(viaOverride.listNodes[1].content.Value);
        // A new browser creates content for the listed items while it is being made, so without an
        // override the factory call itself fails.
        var error = Record.Exception(() => plain.treeViewModelFactory(tree));
        Assert.Contains(Chain(error), e => e is NotSupportedException && e.Message ==
            "Couldn't create view model for item custom. Ensure that you pass CheatItemViewModelFactory for custom item types when building the scope");
    }

    [Fact]
    public void A_custom_converter_and_parameter_factory_are_preferred()
    {
        var converter = new UpperConverter();
        using var scope = new CheatsMvvmScopeBuilder().Build(CheatFixture.Design(), converter, null, null);
        // "hi" is the default and the first option. The editor must show "HI" and "YO", which can
        // come only from the custom converter.
        _fixture.Items.Send(new CheatBuilder().Configure("Say", "").AddParam("word", "hi", "hi", "yo").BuildCommand(_ => { }));

        using var browser = scope.treeViewModelFactory(_tree);
        var editor = (InputFieldCheatParamViewModel)((ICheatCommandViewModel)browser.listNodes[0].content.Value!).parameters[0];

        Assert.Equal([new LocalizedStringId("HI", ""), new LocalizedStringId("YO", "")], editor.options);
    }

    /// <summary>
    /// Yields the error and then each InnerException, outermost first. A null error yields nothing,
    /// so Contains fails when nothing was thrown.
    /// </summary>
    private static IEnumerable<Exception> Chain(Exception? error)
    {
        for (var e = error; e is not null; e = e.InnerException)
        {
            yield return e;
        }
    }

    public void Dispose()
    {
        // Torn down from the outside in: the browser before the scopes that made it, and the
        // fixture's runtime and folder last.
        _browser.Dispose();
        _scopes.Dispose();
        _fixture.Dispose();
    }

    /// <summary>
    /// Implements ICheatItem but not ICheatCommand, so the browser has no view model of its own for
    /// it. The empty path places it directly under the root.
    /// </summary>
    private sealed class CustomItem : ICheatItem
    {
        public string name => "custom";

        public string path => "";

        public override string ToString() => name;
    }

    private sealed class CustomViewModel : ICheatItemViewModel
    {
        public void Dispose()
        {
        }
    }

    /// <summary>
    /// Handles strings only, since ConvertToString casts its value. Lower case on the way back lets
    /// "HI" return as "hi".
    /// </summary>
    private sealed class UpperConverter : ICheatTypeConverter
    {
        public string ConvertToString(Type type, object? value) => ((string)value!).ToUpperInvariant();

        public object? ConvertFromString(Type type, string value) => value.ToLowerInvariant();
    }
}
