/*
 * Loads the shared design fixture and checks that its offer, tutorial, dialog and behaviour tree
 * entities point at one another correctly. The constructor keeps both the fixture's flow entities
 * and the loaded store; tests use a flow entity only for its id and compare objects taken from the
 * store. The test framework builds a new instance for each test, so no test sees another's store.
 */
using Game.Tests.Fixtures;
using Orn.Portable.Reference;
using Trn.BehaviourTree.Portable;
using Trn.Reference;

namespace Game.Tests.Design.Meta;

public class MetaFlowFixtureTests
{
    private readonly MetaFlowData flow;
    private readonly Reference store;

    public MetaFlowFixtureTests()
    {
        var fixture = new DesignFixture();
        flow = fixture.Flow;
        store = fixture.Load();
    }

    [Fact]
    public void TheOffersPeriodConditionsAndProductResolveInTheLoadedSet()
    {
        var offer = Loaded(flow.StarterOffer);

        var weekend = Assert.IsType<WeekDayPeriodRef>(offer.activityPeriod);
        Assert.Same(Loaded(flow.Evening), weekend.timespanPeriod);
        Assert.Equal([typeof(IsPayerSegmentationRef), typeof(TotalMatchesPlayedSegmentationRef)],
            offer.conditions!.Select(id => store.Get<EntityRef>(id).GetType()));
        // The offer holds ids for its product and conditions, which need a lookup here, whereas
        // its period is already an object reference.
        var product = store.Get<IapRef>(offer.storeItem);
        Assert.Same(Loaded(flow.RewardsSorter), product.rewardsSorterRef);
        Assert.Same(offer, Loaded(flow.StarterEntry).offerRef);
        Assert.Single(store.GetAll<BankScrollConfigRef>());
    }

    [Fact]
    public void TheTutorialConfigurationNamesOneLoadedStepOfEachKind()
    {
        var config = Assert.Single(store.GetAll<TutorialConfigRef>());

        TutorialMetaStepRef?[] steps =
        [
            config.tutorialStartGameplayRef, config.tutorialBuyHeroRef, config.tutorialEquipHeroRef, config.tutorialRankUpHeroRef,
            config.tutorialCreateSquadRef, config.tutorialBuyAbilityRef, config.tutorialReplayOldMissionRef,
        ];

        // The comparison is ordered, so the configured steps are sorted by ordinal id to match the
        // store's sequence. It also fails if the store holds a step the configuration does not
        // name.
        Assert.Equal(store.GetAll<TutorialMetaStepRef>(), steps.OrderBy(step => step!.id.id, StringComparer.Ordinal));
        Assert.All(steps, step => Assert.True(step!.enabled));
        Assert.Equal([Loaded(flow.CreateSquad), Loaded(flow.RankUpHero)], config.tutorialBuyAbilityRef!.runWhenFinished!);
        Assert.Null(config.tutorialReplayOldMissionRef!.runWhenFinished);
        Assert.Empty(Loaded(flow.FirstBattleStep).hiddenRewards!);
    }

    [Fact]
    public void TheMetaDialogListsItsStepsAndItsHomePageCondition()
    {
        var dialog = Assert.Single(store.GetAll<DialogRef>(), d => d.dialogType == DialogTypes.Meta);

        Assert.Equal([Loaded(flow.WelcomeCaptain), Loaded(flow.WelcomeScout)], dialog.stepRefs!);
        Assert.All(dialog.stepRefs!, step => Assert.Same(dialog, step.parent));
        Assert.Equal("Home", Assert.IsType<DialogConditionPageActiveRef>(Assert.Single(dialog.conditions!)).pageName);
    }

    [Fact]
    public void TheMetaTreeHasOneRootFromWhichEveryNodeDescends()
    {
        // The cast throws if a node in this tree does not implement IConfigNode.
        var nodes = store.GetAll<BehaviourTreeNodeRef>().Where(node => node.treeId == "Meta").Cast<IConfigNode>().ToList();

        var root = Assert.Single(nodes, node => node.parrentNode == null);
        // Ancestors starts with the node itself, so the root's own last ancestor is the root and
        // needs no exception.
        Assert.All(nodes, node => Assert.Same(root, Ancestors(node).Last()));
        Assert.Equal(["meta.tutorialGate", "meta.waitForMenu", "meta.resetWait"],
            nodes.Where(node => node.parrentNode == root).OrderBy(node => node.order).Select(node => node.nodeId));
        Assert.True(Assert.IsAssignableFrom<IConfigNodeSavable>(Loaded(flow.TutorialGate)).isSavable);
        // Counts nodes of all trees, so a node added to any tree in the fixture changes this
        // number.
        Assert.Equal(6, store.GetAll<BehaviourTreeNodeRef>().Count);
    }

    /// <summary>
    /// Walks lazily from the node up to the one without a parent. Parent links must not form a
    /// cycle, or the walk would not end.
    /// </summary>
    private static IEnumerable<IConfigNode> Ancestors(IConfigNode node)
    {
        for (var current = node; current != null; current = current.parrentNode)
        {
            yield return current;
        }
    }

    private T Loaded<T>(T entity) where T : EntityRef => store.Get<T>(entity.id);
}
