/*
 * Checks that the service drives a behaviour tree from the engine's frame loop. The constructor
 * sets up a runtime over a temporary folder and a model whose root sequence holds one
 * ScriptedNode; the tests start a service on them, advance frames with Step, and read the leaf's
 * tick count and the BehaviourTreeView objects in the scene.
 */
using Platform.Engine;
using Trn.BehaviourTree;
using Trn.BehaviourTree.Model;

namespace Game.Tests.Meta.BehaviourTree.Service;

public sealed class BehaviourTreeServiceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("behaviour-tree-").FullName;
    private readonly Runtime runtime;
    private readonly ScriptedNode root = new();
    private readonly BehaviourTreeModel model;

    public BehaviourTreeServiceTests()
    {
        runtime = new Runtime(new RuntimeOptions { DataFolder = folder, ContentFolder = folder });
        model = new BehaviourTreeModel(null, null, [TreeDefinitions.Node<Orn.Portable.Reference.BehaviourTreeSequenceNodeRef>("root")], BehaviourTreeFactories.Create([]));
        // The leaf is the sequence's only child, so its tick count equals the number of times the
        // tree was ticked.
        model.tree!.AddChild(root);
    }

    [Fact]
    public void AStartedServiceTicksTheTreeOncePerFrameFromOneSurvivingObject()
    {
        using var service = new BehaviourTreeService(model, MetaBehaviourTree.ServiceObjectName, runtime);

        service.StartBehaviourTree();
        // The repeated start must have no effect: a second object would break Assert.Single, and a
        // second tick per frame would give 6 ticks after 3 frames.
        service.StartBehaviourTree();
        Step(3);

        var objects = runtime.Scene.FindObjectsOfType<BehaviourTreeView>(includeInactive: true);
        var view = Assert.Single(objects);
        Assert.Equal("BehaviourTreeService", view.sceneObject.name);
        Assert.True(view.sceneObject.SurvivesSceneChanges);
        Assert.True(view.TryGetBehaviourTreeModel(out var bound));
        Assert.Same(model, bound);
        Assert.Equal(3, root.Ticks);
    }

    [Fact]
    public void ADisposedServiceLeavesNoObjectTicksNoMoreAndCannotStart()
    {
        var service = new BehaviourTreeService(model, "BehaviourTreeService", runtime);
        service.StartBehaviourTree();
        Step(1);

        service.Dispose();
        Step(2);

        Assert.Empty(runtime.Scene.FindObjectsOfType<BehaviourTreeView>(includeInactive: true));
        Assert.Equal(1, root.Ticks);
        Assert.Equal("Cannot StartBehaviourTree(): already disposed", Assert.Throws<BehaviourTreeException>(service.StartBehaviourTree).Message);
    }

    public void Dispose()
    {
        // The runtime works on the folder, so it is disposed before the folder is deleted.
        runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            runtime.Step(0.02f);
        }
    }
}
