using Platform.Ecs;
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>
/// Starts the exit routines of the behaviours of a removed instance, each as a task stepped once per engine frame; an owner
/// already destroyed (a tear-down) releases its instance at once, so no routine outlives it.
/// </summary>
public sealed class StartDeactivateSceneObjectSystem : ReactiveSystem<ViewEntity>
{
    private readonly ViewContext _view;
    private readonly List<ViewEntity> _buffer = new();

    public StartDeactivateSceneObjectSystem(Contexts contexts) : base(contexts.view)
    {
        _view = contexts.view;
    }

    protected override Collector<ViewEntity> GetTrigger(Context<ViewEntity> context) => new(context.GetGroup(ViewMatcher.Removed), GroupEvent.Added);

    protected override bool Filter(ViewEntity entity) => entity.isRemoved && entity.hasSceneObjectOwner && !entity.isDestroyed;

    protected override void Execute(List<ViewEntity> entities)
    {
        foreach (var owner in entities)
        {
            _buffer.AddRange(_view.GetEntitiesWithSceneObject(owner.sceneObjectOwner.sceneObject));
            foreach (var entity in _buffer)
            {
                if (entity.hasView && entity.view.value is IDeactivateAsyncView view)
                {
                    entity.AddDeactivateTask(Start(view));
                }
            }
            _buffer.Clear();
        }
    }

    private static Task Start(IDeactivateAsyncView view)
    {
        try
        {
            return FrameRoutine.Start(view.DeactivateAsync(), Runtime.Current);
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }
}
