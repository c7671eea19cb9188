/*
 * Checks the cheat tree: how items become nodes, how bookmarks are kept and how navigation and the
 * depth-first walk behave. The tree listens to the fixture's item stream, so sending a list
 * rebuilds its nodes before the call returns, and tests then find nodes by hashing a full path.
 * Bookmarks travel through the fixture's preferences into PlayerPrefs, where the tests read the
 * stored text or plant broken values. xUnit builds a new instance for each test, so nodes and
 * selection do not carry over.
 */
using Platform.Engine;
using Trn.Cheats;
using Trn.Services;

namespace Game.Tests.Cheats;

public sealed class CheatViewTreeTests : IDisposable
{
    private readonly CheatFixture _fixture = new();
    private readonly CheatViewTree _tree;

    public CheatViewTreeTests()
    {
        _tree = new CheatViewTree(_fixture.Items, _fixture.Prefs);
    }

    private CheatViewTree Tree => _tree;

    /// <summary>
    /// The hash covers the whole path with its leading "root", so Id("Battle") would not find the
    /// node of "root.Battle".
    /// </summary>
    private static int Id(string fullPath) => TextHash.Of(fullPath);

    [Fact]
    public void Node_ids_are_the_text_hashes_of_the_full_paths()
    {
        Assert.Equal(-864299122, Tree.rootNodeId);
        Assert.Equal(-1563066566, Id("root.Battle"));
    }

    [Fact]
    public void Before_any_items_the_tree_is_the_root_alone_and_selected()
    {
        var changes = 0;
        // Subscribing alone delivers one notification, which is why the count below is 1 although
        // no items were sent.
        using var subscription = Tree.changed.Subscribe(_ => changes++);

        Assert.Equal(Tree.rootNodeId, Tree.selectedNodeId);
        Assert.False(Tree.CanNavigateBack());
        Assert.Empty(Tree.GetChildren(Tree.rootNodeId));
        Assert.Equal(("root", "root", ""), (Tree.GetName(Tree.rootNodeId), Tree.GetFullPath(Tree.rootNodeId), Tree.GetPath(Tree.rootNodeId)));
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Items_make_one_node_per_path_segment_in_first_appearance_order_and_the_walk_is_pre_order()
    {
        // Arguments are name, then path. "A" at "X.Y" needs the nodes X, X.Y and X.Y.A; "B" reuses
        // X; a path of "root" means the root itself, giving root.C and not root.root.C; an empty
        // name and path still give a node, "root.".
        var a = CheatFixture.Command("A", "X.Y");
        var b = CheatFixture.Command("B", "X");
        var c = CheatFixture.Command("C", "root");
        var d = CheatFixture.Command("", "");
        _fixture.Items.Send(a, b, c, d);

        Assert.Equal([Id("root.X"), Id("root.C"), Id("root.")], Tree.GetChildren(Tree.rootNodeId));
        Assert.Equal([Id("root.X.Y"), Id("root.X.B")], Tree.GetChildren(Id("root.X")));
        // The item hangs on a leaf below its path: root.X.Y is a folder, and its single child
        // holds the very object that was sent.
        Assert.Same(a, Tree.GetContent(Assert.Single(Tree.GetChildren(Id("root.X.Y")))));
        Assert.Equal(("", "root"), (Tree.GetName(Id("root.")), Tree.GetPath(Id("root."))));
        Assert.False(Tree.HasContent(Id("root.X")));
        Assert.Equal(
            ["root", "root.X", "root.X.Y", "root.X.Y.A", "root.X.B", "root.C", "root."],
            Tree.TraverseDepthFirst().Select(Tree.GetFullPath));
    }

    [Fact]
    public void A_second_item_with_the_same_name_and_path_fails_and_the_first_keeps_its_node()
    {
        var first = CheatFixture.Command("Kill", "Battle");

        // The exception comes out of Send itself, because the tree handles the list synchronously.
        // Nodes added before the duplicate stay, as the last assertion shows.
        var error = Assert.Throws<DuplicateCheatItemException>(() => _fixture.Items.Send(first, CheatFixture.Command("Kill", "Battle")));

        Assert.StartsWith("Couldn't add CheatCommand 'Kill' at 'Battle' because node with name Kill and path Battle already has item", error.Message);
        Assert.EndsWith(". Ensure that all items within same path has unique name", error.Message);
        Assert.Same(first, Tree.GetContent(Id("root.Battle.Kill")));
    }

    [Fact]
    public void A_bookmarked_leaf_marks_its_ancestors_which_still_cannot_be_bookmarked()
    {
        _fixture.Items.Send(CheatFixture.Command("Kill", "Battle.Mobs"), CheatFixture.Command("Heal", "Battle.Mobs"));
        var leaf = Id("root.Battle.Mobs.Kill");
        var other = Id("root.Battle.Mobs.Heal");
        string[] ancestors = ["root", "root.Battle", "root.Battle.Mobs"];

        Tree.SetBookmarked(leaf, true);
        Tree.SetBookmarked(other, true);
        // One of two bookmarked siblings is cleared here. The ancestors must stay marked until the
        // other goes too, so a plain "clear the parents" step would break this test.
        Tree.SetBookmarked(leaf, false);
        Assert.All(ancestors, path => Assert.True(Tree.IsBookmarked(Id(path))));
        Assert.All(ancestors, path => Assert.False(Tree.CanBeBookmarked(Id(path))));
        Tree.SetBookmarked(other, false);

        Assert.All(ancestors, path => Assert.False(Tree.IsBookmarked(Id(path))));
        // This is the stored form of an empty array, as the base64 theory below shows: clearing
        // the last bookmark writes an empty set and does not delete the key.
        Assert.Equal("AAAAAA==", PlayerPrefs.GetString("cheats.bookmarkedIds"));
    }

    [Fact]
    public void A_node_without_an_item_is_not_bookmarked_and_nothing_is_written()
    {
        _fixture.Items.Send(CheatFixture.Command("Kill", "Battle"));

        // Folders carry no item, so the request is ignored without an exception, and the missing
        // key proves that no write took place.
        Tree.SetBookmarked(Id("root.Battle"), true);

        Assert.False(Tree.IsBookmarked(Id("root.Battle")));
        Assert.False(PlayerPrefs.HasKey("cheats.bookmarkedIds"));
    }

    [Fact]
    public void Bookmarks_come_back_with_their_node_after_a_rebuild_and_from_the_preferences()
    {
        var kill = CheatFixture.Command("Kill", "Battle");
        _fixture.Items.Send(kill);
        Tree.SetBookmarked(Id("root.Battle.Kill"), true);
        var stored = PlayerPrefs.GetString("cheats.bookmarkedIds");

        // An empty list removes the nodes but must not drop the stored ids; otherwise sending the
        // item again would bring back an unmarked node.
        _fixture.Items.Send();
        _fixture.Items.Send(kill);

        Assert.True(Tree.IsBookmarked(Id("root.Battle")));
        Assert.Equal(stored, PlayerPrefs.GetString("cheats.bookmarkedIds"));
        // A second tree over the same preferences has only the stored ids to go by, so its mark
        // must come from what was written.
        using var again = new CheatViewTree(new StaticItems(kill), _fixture.Prefs);
        Assert.True(again.IsBookmarked(Id("root.Battle.Kill")));
    }

    /// <summary>
    /// Count and values take four bytes each. For { 5 } the bytes are 1,0,0,0 then 5,0,0,0; an
    /// empty array is still written as a count of 0.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "AAAAAA==")]
    [InlineData(new[] { 5 }, "AQAAAAUAAAA=")]
    [InlineData(new[] { -1, 7 }, "AgAAAP////8HAAAA")]
    public void Int_arrays_are_stored_as_base64_of_a_little_endian_count_and_values(int[] values, string stored)
    {
        // The key is given without its prefix; the preferences store it under
        // "cheats.bookmarkedIds".
        _fixture.Prefs.SetIntArray("bookmarkedIds", values);

        Assert.Equal(stored, PlayerPrefs.GetString("cheats.bookmarkedIds"));
        Assert.Equal(values, _fixture.Prefs.GetIntArray("bookmarkedIds"));
    }

    [Theory]
    [InlineData("not base64!")]
    [InlineData("AgAAAAUAAAA=")]
    [InlineData("/////w==")]
    public void A_malformed_stored_bookmark_set_fails_the_construction(string stored)
    {
        PlayerPrefs.SetString("cheats.bookmarkedIds", stored);

        // The value is planted after the constructor has made the shared tree, so only this second
        // construction reads it.
        Assert.Throws<FormatException>(() => new CheatViewTree(_fixture.Items, _fixture.Prefs));
    }

    [Fact]
    public void Navigation_pushes_new_nodes_refuses_unknown_ones_and_never_pops_the_root()
    {
        _fixture.Items.Send(CheatFixture.Command("Kill", "Battle"));
        var battle = Id("root.Battle");

        // Going back at the root does nothing. Battle is then requested twice but pushed once, so
        // the single step back further down already reaches the root.
        Tree.NavigateBack();
        Tree.NavigateTo(battle);
        Tree.NavigateTo(battle);
        var error = Assert.Throws<ArgumentException>(() => Tree.NavigateTo(42));

        Assert.StartsWith("Invalid nodeId 42", error.Message);
        Assert.Equal(battle, Tree.selectedNodeId);
        Tree.NavigateBack();
        Assert.Equal(Tree.rootNodeId, Tree.selectedNodeId);
        Assert.False(Tree.CanNavigateBack());
    }

    [Fact]
    public void A_walk_needs_empty_working_collections()
    {
        var ids = new Stack<int>([1]);

        // ToList forces the enumeration, so the check is reached even if the walk is lazy. The
        // visited set is empty, which leaves the stack as the argument at fault.
        var error = Assert.Throws<ArgumentException>(() => Tree.TraverseDepthFirstNonAlloc(new HashSet<int>(), ids).ToList());

        Assert.Equal("ids", error.ParamName);
        Assert.StartsWith("Must be empty", error.Message);
    }

    public void Dispose()
    {
        // The tree goes before the fixture whose item stream and preferences it uses.
        _tree.Dispose();
        _fixture.Dispose();
    }

    private sealed class StaticItems(params ICheatItem[] list) : ICheatItemProvider
    {
        /// <summary>
        /// Return emits the list on subscription and then completes, so a tree over this provider
        /// has its nodes as soon as it is constructed.
        /// </summary>
        public IObservable<IEnumerable<ICheatItem>> items => System.Reactive.Linq.Observable.Return<IEnumerable<ICheatItem>>(list);
    }
}
