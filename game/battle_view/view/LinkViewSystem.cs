/*
 * Turns game entities into view entities. The collector gathers entities as they enter the
 * matcher's group, and for each one the selector gives a template for, Execute creates a linked
 * view entity under the parent. The filter is not evaluated here, only attached to that view
 * entity.
 */
using Platform.Ecs;
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>Creates a filtered template entity for each game entity that comes to match the matcher.</summary>
public class LinkViewSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly IMatcher<GameEntity> _matcher;
    private readonly Func<GameEntity, bool> _filter;
    private readonly Func<GameEntity, ObjectTemplate?> _templateSelector;
    private readonly Transform? _parent;

    /// <summary>
    /// The collector is built here because the base constructor runs before _matcher is assigned,
    /// so GetTrigger could not rely on the field.
    /// </summary>
    public LinkViewSystem(Contexts contexts, IMatcher<GameEntity> matcher, Func<GameEntity, bool> filter, Func<GameEntity, ObjectTemplate?> templateSelector, Transform? parent)
        : base(new Collector<GameEntity>(contexts.game.GetGroup(matcher), GroupEvent.Added))
    {
        _contexts = contexts;
        _matcher = matcher;
        _filter = filter;
        _templateSelector = templateSelector;
        _parent = parent;
    }

    /// <summary>The trigger is given at construction.</summary>
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        throw new InvalidOperationException("A link's trigger is given at construction");

    /// <summary>
    /// Checked again at execution, since an entity may have stopped matching after it was
    /// collected.
    /// </summary>
    protected override bool Filter(GameEntity entity) => _matcher.Matches(entity);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            // Without a template the entity is skipped, and it is not offered again until it
            // re-enters the group.
            if (_templateSelector(entity) is { } template)
            {
                _contexts.view.CreateLinkedView(entity, template, _parent).AddFilter(_filter);
            }
        }
    }
}
