/*
 * Runs a small meta tree from design data through the real runtime loop. Design supplies the
 * definitions, the model binds method and observable nodes to the navigator by name, and the
 * service ticks the model as the runtime steps through frames. The test drives the tree by
 * changing the navigator between frames, then reads what the navigator received and the protocol
 * saved.
 */
using System.Reactive;
using Game.Tests.Meta.BehaviourTree.Binds;
using Orn.Portable.Reference;
using Platform.Engine;
using Trn.BehaviourTree;
using Trn.BehaviourTree.Model;
using Trn.Reference;
using static Game.Tests.Meta.BehaviourTree.TreeDefinitions;

namespace Game.Tests.Meta.BehaviourTree;

public sealed class MetaBehaviourTreeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("meta-tree-").FullName;
    private readonly Runtime runtime;
    private readonly MetaNavigator navigator = new();
    private readonly RecordingProtocol protocol = new();

    public MetaBehaviourTreeTests()
    {
        runtime = new Runtime(new RuntimeOptions { DataFolder = folder, ContentFolder = folder });
    }

    /// <summary>
    /// The root sequence stops at m2.started until gameplay has started, so the first three frames
    /// get no further than m1.tick. The fourth frame passes that check and reaches the gate, and
    /// the signal raised after it lets the gate succeed.
    /// </summary>
    [Fact]
    public void TheMetaTreeOfTheDesignDataBindsToTheNavigatorAndTicksOncePerFrame()
    {
        using var model = MetaBehaviourTree.CreateModel(Design(), null, protocol, [navigator]);
        using var service = new BehaviourTreeService(model, MetaBehaviourTree.ServiceObjectName, runtime);
        service.StartBehaviourTree();

        Step(3);
        navigator.isGameplayStarted = true;
        Step(1);
        navigator.changed.OnNext(Unit.Default);
        Step(2);

        // One entry per frame: 3 + 1 + 2 = 6. The first child runs again on each tick, even after
        // the gate has latched.
        Assert.Equal(["tick", "tick", "tick", "tick", "tick", "tick"], navigator.received);
        // The gate is saved once, although the tree ticks again after it succeeds.
        Assert.Equal(["m3.tutorial"], protocol.Saved);
        Assert.Equal(BehaviourTreeStatus.SUCCESS, model.tree!.status);
    }

    public void Dispose()
    {
        // The runtime is released before its data and content folder is deleted.
        runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    // A tree of the meta flow, listed out of order, beside a node of another tree that no factory would accept.
    private static Reference Design()
    {
        ReferenceInitializer.Init();
        var root = Node<BehaviourTreeSequenceNodeRef>("m0.root");
        var tick = Node<BehaviourTreeMethodBindNodeRef>("m1.tick", root, order: 0);
        tick.methodName = "MetaNavigator.TakeText";
        tick.invokeParameters = ["tick"];
        var started = Node<BehaviourTreeMethodBindNodeRef>("m2.started", root, order: 1);
        started.methodName = "MetaNavigator.get_isGameplayStarted";
        started.returnParameter = "true";
        var gate = Node<BehaviourTreeUntilSuccessedNodeRef>("m3.tutorial", root, order: 2);
        gate.isSavable = true;
        var changed = Node<BehaviourTreeObservableBindNodeRef>("m4.changed", gate);
        changed.methodOrPropertyName = "MetaNavigator.changed";
        EntityRef[] entities = [gate, changed, started, root, tick, Node<BehaviourTreeNodeRef>("other", treeId: "Other")];
        // The dictionary is keyed by entity id, so a repeated id would throw here.
        return new Reference(entities.ToDictionary(entity => entity.id), "meta-tree");
    }

    /// <summary>
    /// Advances the runtime in frames of 0.02 seconds, each of which ticks the tree once while the
    /// service is started.
    /// </summary>
    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            runtime.Step(0.02f);
        }
    }
}
