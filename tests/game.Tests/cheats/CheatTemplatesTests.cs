/*
 * Checks the shipped cheat window from pointer click to cheat action. The constructor builds a
 * canvas and an event system, sends two cheats into the scopes, binds CheatsWindow to its template
 * and shows it. Tests then click elements found by their path in the scene, and check the actions
 * recorded in _runs, the tree's bookmarks or the window's close stream. Renaming or moving objects
 * in the template breaks these paths.
 */
using Game.Tests.Fixtures;
using Game.Tests.Meta.ValueUpgrade;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Cheats;
using Trn.Game.Cheats;
using Trn.Ost.UI.Root;

namespace Game.Tests.Cheats;

/// <summary>The shipped cheat templates on a 1280 by 720 canvas, driven by a scripted pointer.</summary>
public sealed class CheatTemplatesTests : IDisposable
{
    private readonly ContentRuntime _content = new(contentFolder: ContentRuntime.ShippedContent);
    private readonly CheatFixture.ItemSubject _items = new();
    private readonly CheatScopes _scopes;
    private readonly ScriptedPointer _pointer;
    private readonly List<string> _runs = new();
    private readonly CheatsWindow _window;
    private readonly ISceneObjectView _view;

    /// <summary>
    /// Runs once, before the first instance, so the component types are registered before a
    /// template is created.
    /// </summary>
    static CheatTemplatesTests() => TemplateComponentTypes.RegisterAll(typeof(TypedBinder).Assembly);

    public CheatTemplatesTests()
    {
        var runtime = _content.Runtime;
        runtime.Screen.width = 1280;
        runtime.Screen.height = 720;
        var canvas = SceneObject.CreateUI(runtime, "Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        new SceneObject(runtime, "EventSystem").AddComponent<EventSystem>();
        _pointer = new ScriptedPointer(runtime);
        _scopes = new CheatScopes(_items);
        // Sent after the scopes are built, because their tree must already be subscribed to
        // receive the list.
        _items.Send(
            new CheatBuilder().Configure("Spawn", "Battle").AddParam("count", 3, 1, 3, 5).BuildCommand(count => _runs.Add("spawn " + count)),
            new CheatBuilder().Configure("Win", "Battle").BuildCommand(() => _runs.Add("win")));
        _window = new CheatsWindow(_scopes.Tree, _scopes.Mvvm.treeViewModelFactory, "cheats/CheatsWindow");
        _view = new TypedBinder { localization = new TableLocalization(new()) }.CreateChild(_window, canvas.transform, _ => "cheats/CheatsWindow");
        _view.sceneObject.GetComponent<RootDialogView>()!.Show();
        // Lets frames pass after showing the window, before a click reads any rectangle.
        _pointer.Wait(2);
    }

    public void Dispose()
    {
        _view.Dispose();
        _window.Dispose();
        _scopes.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// A path starting with "/" is looked up from the window's root, any other inside the given
    /// list row. The list is found anew on each call, and the closing wait lets the click take
    /// effect before the next one.
    /// </summary>
    private void Click(string path, int row = 0)
    {
        var list = _view.sceneObject.transform.Find("Panel/Body")!.GetChild(0).Find("Scroll/List")!;
        var target = path.StartsWith('/') ? _view.sceneObject.transform.Find(path[1..])! : list.GetChild(row).Find(path)!;
        _pointer.Click(target.sceneObject.rectTransform!.GetWorldRect().center);
        _pointer.Wait();
    }

    [Fact]
    public void Opening_a_folder_bookmarking_picking_an_option_and_running_reach_the_cheats()
    {
        // Opens Battle, the only row at first. Afterwards row 0 is Spawn and row 1 is Win.
        Click("Open");
        Click("Bookmark");
        Click("Content/CheatCommand/Params/Param(Clone)/IntField/Pick");
        // Single fails unless exactly one dropdown is open, which also proves that the click on
        // Pick worked.
        var pick = _view.sceneObject.GetComponentsInChildren<Dropdown>().Single(d => d.isExpanded);
        // Child 3 is the row for 5, the third of the options 1, 3 and 5. The default is 3, so
        // "spawn 5" shows that the pick reached the command.
        var five = pick.transform.Find("Dropdown List")!.GetChild(3);
        _pointer.Click(five.sceneObject.rectTransform!.GetWorldRect().center);
        _pointer.Wait();
        Click("Content/CheatCommand/Run");
        Click("Content/CheatCommand/Run", row: 1);

        var spawn = _scopes.Tree.TraverseDepthFirst().First(id => _scopes.Tree.GetName(id) == "Spawn");
        Assert.True(_scopes.Tree.IsBookmarked(spawn));
        Assert.Equal(["spawn 5", "win"], _runs);
    }

    [Fact]
    public void The_close_button_asks_the_window_to_close()
    {
        var closes = 0;
        _window.close.Subscribe(_ => closes++);

        Click("/Panel/Close");

        Assert.Equal(1, closes);
    }
}
