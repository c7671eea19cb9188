using System.Reactive.Disposables;
using Platform.Engine;
using Trn.BehaviourTree.Model;

namespace Trn.BehaviourTree;

/// <summary>The engine component that ticks a bound tree model once per frame.</summary>
public sealed class BehaviourTreeView : Behaviour
{
    private IBehaviourTreeModel? _model;

    /// <summary>Binds the model; disposing the result unbinds it.</summary>
    public IDisposable Bind(IBehaviourTreeModel model)
    {
        _model = model;
        return Disposable.Create(() => _model = null);
    }

    public bool TryGetBehaviourTreeModel(out IBehaviourTreeModel? model)
    {
        model = _model;
        return model is not null;
    }

    // Errors of the tick go to the engine's per-frame error reporting; the next frame ticks again.
    protected override void Update() => _model?.Tick();
}
