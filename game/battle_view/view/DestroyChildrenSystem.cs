/*
 * Spreads the Destroyed flag down the parent links, breadth first. The newly destroyed entities
 * seed a queue; each one taken from it is flagged and its direct children, found by its creation
 * index, are queued in turn. The queue and the visited set are fields reused between passes, and
 * both are empty when a pass ends normally.
 */
using Platform.Ecs;

namespace Trn.Game.View;

/// <summary>Destroys the children, grandchildren and further descendants of destroyed view entities; a cycle of parents ends.</summary>
public sealed class DestroyChildrenSystem : ReactiveSystem<ViewEntity>
{
    private readonly ViewContext _view;
    private readonly Queue<ViewEntity> _queue = new();
    private readonly HashSet<ViewEntity> _visited = new(ReferenceEqualityComparer.Instance);

    public DestroyChildrenSystem(Contexts contexts) : base(contexts.view)
    {
        _view = contexts.view;
    }

    protected override Collector<ViewEntity> GetTrigger(Context<ViewEntity> context) => new(context.GetGroup(ViewMatcher.Destroyed), GroupEvent.Added);

    protected override bool Filter(ViewEntity entity) => entity.isDestroyed;

    protected override void Execute(List<ViewEntity> entities)
    {
        foreach (var entity in entities)
        {
            _queue.Enqueue(entity);
        }
        while (_queue.TryDequeue(out var entity))
        {
            // With A the parent of B and B the parent of A, the queue yields A, B, A; the second A
            // is skipped and the loop ends.
            if (!_visited.Add(entity))
            {
                continue;
            }
            entity.isDestroyed = true;
            foreach (var child in _view.GetEntitiesWithParent(entity.creationIndex))
            {
                _queue.Enqueue(child);
            }
        }
        // Entities left in the set would be skipped in a later pass, together with their children.
        _visited.Clear();
    }
}
