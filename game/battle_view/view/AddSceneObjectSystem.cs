/*
 * Turns view entities that carry a template into pooled instances and wires up the behaviours
 * found on them. The template entity, a new owner entity and one new entity per behaviour all
 * carry the same instance, which lets other systems find the whole set by it. Behaviour entities
 * name the owner as their parent, so destroying the owner reaches them through
 * DestroyChildrenSystem.
 */
using Platform.Ecs;

namespace Trn.Game.View;

/// <summary>Takes an instance for each template entity that needs one and gives each presenting behaviour on it a view entity.</summary>
public sealed class AddSceneObjectSystem : ReactiveSystem<ViewEntity>
{
    private readonly Contexts _contexts;
    private readonly ViewContext _view;
    private readonly List<IView> _behaviours = new();

    public AddSceneObjectSystem(Contexts contexts) : base(contexts.view)
    {
        _contexts = contexts;
        _view = contexts.view;
    }

    /// <summary>
    /// Removal of Visible or Filter also wakes the system: an entity held back by its filter
    /// becomes eligible once that filter is removed, though its template did not change.
    /// </summary>
    protected override Collector<ViewEntity> GetTrigger(Context<ViewEntity> context) =>
        new([context.GetGroup(ViewMatcher.Template), context.GetGroup(ViewMatcher.Visible), context.GetGroup(ViewMatcher.Filter)],
            [GroupEvent.Added, GroupEvent.AddedOrRemoved, GroupEvent.AddedOrRemoved]);

    /// <summary>
    /// Without a filter the instance comes at once; with one it waits for Visible. The scene object
    /// check stops a second instance when visibility flips again.
    /// </summary>
    protected override bool Filter(ViewEntity entity) => entity.hasTemplate && !entity.hasSceneObject && (!entity.hasFilter || entity.isVisible);

    protected override void Execute(List<ViewEntity> entities)
    {
        foreach (var entity in entities)
        {
            var instance = _view.pool.Get(entity.template.asset, entity.template.parent);
            entity.AddSceneObject(instance);
            var owner = _view.CreateEntity();
            owner.AddSceneObjectOwner(instance);
            instance.GetComponentsInChildren(false, _behaviours);
            foreach (var behaviour in _behaviours)
            {
                var behaviourEntity = _view.CreateEntity();
                behaviourEntity.AddView(behaviour);
                // The template entity must already carry a game entity link as soon as its
                // instance has a behaviour.
                behaviourEntity.AddGameEntityLink(entity.gameEntityLink.id);
                behaviourEntity.AddSceneObject(instance);
                behaviourEntity.AddParent(owner.creationIndex);
                behaviour.contexts = _contexts;
                behaviour.viewEntity = behaviourEntity;
            }
            // The list is shared by all passes, so it is emptied before the next instance.
            _behaviours.Clear();
        }
    }
}
