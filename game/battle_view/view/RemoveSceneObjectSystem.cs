/*
 * Separates a template entity from its instance and starts the instance's exit. Setting isRemoved
 * on the owner and the behaviour entities is what triggers UnsubscribeViewSystem and
 * StartDeactivateSceneObjectSystem, which ViewFeature runs next.
 */
using Platform.Ecs;

namespace Trn.Game.View;

/// <summary>Takes the instance off template entities that turned invisible or were destroyed: its owner and behaviour entities become Removed.</summary>
public sealed class RemoveSceneObjectSystem : ReactiveSystem<ViewEntity>
{
    private readonly ViewContext _view;
    private readonly List<ViewEntity> _buffer = new();

    public RemoveSceneObjectSystem(Contexts contexts) : base(contexts.view)
    {
        _view = contexts.view;
    }

    /// <summary>
    /// The two arrays pair up by position: leaving Visible or entering Destroyed collects the
    /// entity.
    /// </summary>
    protected override Collector<ViewEntity> GetTrigger(Context<ViewEntity> context) =>
        new([context.GetGroup(ViewMatcher.Visible), context.GetGroup(ViewMatcher.Destroyed)], [GroupEvent.Removed, GroupEvent.Added]);

    protected override bool Filter(ViewEntity entity) => entity.hasTemplate && entity.hasSceneObject && (!entity.isVisible || entity.isDestroyed);

    protected override void Execute(List<ViewEntity> entities)
    {
        foreach (var entity in entities)
        {
            var instance = entity.sceneObject.value;
            // The instance is read first because this drops the component holding it; afterwards
            // Filter rejects the entity, so one instance is not removed twice.
            entity.RemoveSceneObject();
            if (_view.GetEntityWithSceneObjectOwner(instance) is { } owner)
            {
                owner.isRemoved = true;
            }
            _buffer.AddRange(_view.GetEntitiesWithSceneObject(instance));
            foreach (var behaviour in _buffer)
            {
                behaviour.isRemoved = true;
            }
            _buffer.Clear();
        }
    }
}
