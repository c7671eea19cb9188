/*
 * Starts the ticking of the tree by creating a scene object, adding a view to it and binding the
 * model to that view. Both the binding and the scene object are registered with the base class's
 * disposables, so disposing the service ends them together.
 */
using System.Reactive.Disposables;
using Platform.Engine;
using Trn.BehaviourTree.Model;
using Trn.Ost;

namespace Trn.BehaviourTree;

/// <summary>Ticks the meta tree from a scene object that survives scene changes and goes with the service.</summary>
public sealed class BehaviourTreeService : WithCompositeDisposable, IBehaviourTreeService
{
    private readonly IBehaviourTreeModel _behaviourTreeModel;
    private readonly string _serviceSceneObjectName;
    private readonly Runtime _runtime;
    private BehaviourTreeView? _behaviourTreeView;

    public BehaviourTreeService(IBehaviourTreeModel behaviourTreeModel, string serviceSceneObjectName, Runtime runtime)
    {
        _behaviourTreeModel = behaviourTreeModel;
        _serviceSceneObjectName = serviceSceneObjectName;
        _runtime = runtime;
    }

    public void StartBehaviourTree()
    {
        if (IsDisposed)
        {
            throw new BehaviourTreeException("Cannot StartBehaviourTree(): already disposed");
        }

        // Both the view and its scene object must be alive for a start to be skipped; if the
        // engine has destroyed either, a new pair is built.
        if (EngineObject.IsAlive(_behaviourTreeView) && EngineObject.IsAlive(_behaviourTreeView!.sceneObject))
        {
            return;
        }

        var sceneObject = new SceneObject(_runtime, _serviceSceneObjectName);
        EngineObject.DontDestroyOnLoad(sceneObject);
        _behaviourTreeView = sceneObject.AddComponent<BehaviourTreeView>();
        Add(_behaviourTreeView.Bind(_behaviourTreeModel));
        Add(Disposable.Create(() => EngineObject.Destroy(sceneObject)));
    }
}
