using Trn.Game.View;

namespace Trn.Game.Simulation;

/// <summary>Every system of a battle, in execution order: input, logic, tutorial, view, events, analytics.</summary>
public sealed class GameplaySystems : Feature
{
    private readonly Contexts _contexts;
    private readonly ViewSystems _viewSystems;

    public GameplaySystems(Contexts contexts)
    {
        _contexts = contexts;
        _viewSystems = new ViewSystems(contexts);
        Add(new InputSystems(contexts));
        Add(new LogicSystems(contexts));
        Add(new GameTutorialSystems(contexts));
        Add(_viewSystems);
        Add(new GameEventSystems(contexts));
        Add(new AnalyticsSystems(contexts));
    }

    /// <summary>Marks every view entity destroyed and runs the view group once so that their views are released; no new view is linked.</summary>
    public void DestroyAllViewEntities()
    {
        _viewSystems.ClearLinks();
        foreach (var entity in _contexts.view.GetEntities())
        {
            entity.isDestroyed = true;
        }
        _viewSystems.Execute();
        _viewSystems.Cleanup();
    }
}
