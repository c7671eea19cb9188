/*
 * Ends an instance's time on screen once its owner entity is destroyed. Execute finds the
 * behaviour entities through the instance they share with the owner, deactivates each one, and
 * only then returns the instance to the pool.
 */
using Platform.Ecs;

namespace Trn.Game.View;

/// <summary>Deactivates the behaviours of a destroyed owner's instance and gives the instance back to the pool.</summary>
public sealed class ReleaseSceneObjectSystem : ReactiveSystem<ViewEntity>
{
    private readonly ViewContext _view;

    public ReleaseSceneObjectSystem(Contexts contexts) : base(contexts.view)
    {
        _view = contexts.view;
    }

    protected override Collector<ViewEntity> GetTrigger(Context<ViewEntity> context) => new(context.GetGroup(ViewMatcher.Destroyed), GroupEvent.Added);

    protected override bool Filter(ViewEntity entity) => entity.isDestroyed && entity.hasSceneObjectOwner;

    protected override void Execute(List<ViewEntity> entities)
    {
        foreach (var owner in entities)
        {
            var instance = owner.sceneObjectOwner.sceneObject;
            foreach (var entity in _view.GetEntitiesWithSceneObject(instance))
            {
                if (entity.hasView)
                {
                    entity.view.value.Deactivate();
                    // Cleared after Deactivate, because a behaviour may still read its contexts
                    // there.
                    entity.view.value.contexts = null;
                }
            }
            _view.pool.Return(instance);
            // Without the owner component the entity no longer passes Filter, so the same instance
            // is not returned twice.
            owner.RemoveSceneObjectOwner();
        }
    }
}
