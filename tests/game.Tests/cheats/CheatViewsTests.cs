/*
 * Checks how cheat views turn view model state into what is shown: the alpha of two canvas groups
 * and the name of a parameter's control template. The first test takes real view models from a
 * browser over the fixture's items and binds them to components on scene objects. The theory needs
 * only a parameter view and its two naming fields.
 */
using Platform.Engine;
using Trn.Cheats;
using Trn.Cheats.Mvvm;

namespace Game.Tests.Cheats;

public sealed class CheatViewsTests : IDisposable
{
    private readonly CheatFixture _fixture = new();

    [Fact]
    public void The_bookmark_and_validity_groups_fade_with_their_view_models()
    {
        using var scopes = new CheatScopes(_fixture.Items);
        // The default of 3 makes the parameter an integer field, which the cast of parameters[0]
        // below relies on.
        _fixture.Items.Send(new CheatBuilder().Configure("Give", "Meta").AddParam("amount", 3).BuildCommand(_ => { }));
        using var browser = scopes.Mvvm.treeViewModelFactory(scopes.Tree);
        var folder = browser.listNodes[0];
        // The list shows the children of the selected node. The folder must be entered before
        // listNodes[0] is read again, since the first read gives "Meta" and the second gives
        // "Give".
        folder.navigate.Execute();
        var command = browser.listNodes[0];
        var commandViewModel = (ICheatCommandViewModel)command.content.Value!;
        var row = new SceneObject(_fixture.Runtime, "row");
        var nodeView = row.AddComponent<CheatTreeNodeView>();
        nodeView.bookmarkGroup = row.AddComponent<CanvasGroup>();
        var commandView = row.AddComponent<CheatCommandView>();
        // A separate object keeps the validity alpha apart from the bookmark alpha on the row.
        commandView.validGroup = new SceneObject(_fixture.Runtime, "controls").AddComponent<CanvasGroup>();
        var bindings = new List<IDisposable>();

        nodeView.Bind(folder, null!, bindings);
        // Read now, because the next Bind sets the alpha of the same group for the command.
        var folderAlpha = nodeView.bookmarkGroup.alpha;
        nodeView.Bind(command, null!, bindings);
        commandView.Bind(commandViewModel, null!, bindings);
        ((IntFieldCheatParamViewModel)commandViewModel.parameters[0]).inputValue.Value = "x";

        // A folder has no item to bookmark and fades to 0.3; the command can be bookmarked and
        // stays at 1. The text "x" is no integer, so the controls fade to 0.5.
        Assert.Equal((0.3f, 1f), (folderAlpha, nodeView.bookmarkGroup.alpha));
        Assert.Equal(0.5f, commandView.validGroup.alpha);
        bindings.ForEach(b => b.Dispose());
    }

    /// <summary>
    /// The replace text is cut from the view model name and the prefix put in front:
    /// "IntFieldCheatParamViewModel" loses "ViewModel" and gains "CheatParam_". An empty replace
    /// text must leave the name whole; string.Replace would throw on it.
    /// </summary>
    [Theory]
    [InlineData("CheatParam_", "ViewModel", "IntFieldCheatParamViewModel", "CheatParam_IntFieldCheatParam")]
    [InlineData("cheats/", "", "BoolCheatParamViewModel", "cheats/BoolCheatParamViewModel")]
    public void A_parameter_view_names_its_control_template_after_the_editor(string prefix, string replace, string engineName, string expected)
    {
        var view = new SceneObject(_fixture.Runtime, "param").AddComponent<CheatCommandParamView>();
        view.templateNamePrefix = prefix;
        view.viewModelNameReplace = replace;

        Assert.Equal(expected, view.ControlTemplateName(engineName));
    }

    public void Dispose() => _fixture.Dispose();
}
