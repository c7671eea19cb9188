/*
 * Builds the meta behaviour tree from freshly packed reference data and ticks it around a tab
 * change: it must not have succeeded before the change, and must succeed on the tick after it.
 */
using Trn.BehaviourTree;
using Trn.BehaviourTree.Model;
using Trn.Ost.UI.Meta;

namespace Content.Tests;

public class MetaTreeContentTests
{
    [Fact]
    public async Task The_packed_meta_tree_binds_to_the_meta_ui_model_and_waits_for_its_next_change()
    {
        var reference = Trn.Reference.Reference.CreateFromStream(new MemoryStream(await PackRun.RepositoryReference()), shouldCacheReference: true);
        using var navigator = new MetaNavigator();
        using var model = MetaBehaviourTree.CreateModel(reference, null, null, [navigator]);

        model.Tick();
        // Read before the second tick, which overwrites the status.
        var waiting = model.tree!.status;
        navigator.selectedBottomTab = MainMenuTab.Heroes;
        model.Tick();

        Assert.NotEqual(BehaviourTreeStatus.SUCCESS, waiting);
        Assert.Equal(BehaviourTreeStatus.SUCCESS, model.tree.status);
    }
}
