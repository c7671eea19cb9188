/*
 * Polls the owners marked Removed on each Execute and marks an owner and all entities sharing its
 * instance Destroyed once no exit routine is still running. The instance is the key that ties an
 * owner to the entities holding the deactivate tasks. Nothing blocks: an unfinished routine just
 * leaves its owner for the next Execute. A failed routine throws out of the pass, so owners later
 * in the list are not examined in it.
 */
using Platform.Ecs;
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>
/// Waits for the exit routines of removed instances; once all have ended the owner and its entities become Destroyed. An
/// owner destroyed outright (a tear-down) is left to the release, even when a routine failed.
/// </summary>
public sealed class DeactivateSceneObjectSystem : IExecuteSystem
{
    private readonly ViewContext _view;
    private readonly Group<ViewEntity> _removedOwners;
    private readonly List<ViewEntity> _owners = new();
    private readonly List<ViewEntity> _buffer = new();

    public DeactivateSceneObjectSystem(Contexts contexts)
    {
        _view = contexts.view;
        _removedOwners = contexts.view.GetGroup(ViewMatcher.AllOf(ViewMatcher.SceneObjectOwner, ViewMatcher.Removed));
    }

    public void Execute()
    {
        try
        {
            foreach (var owner in _removedOwners.GetEntities(_owners))
            {
                var instance = owner.sceneObjectOwner.sceneObject;
                // The flag is tested first, so the tasks of an owner that is already destroyed are
                // not inspected and cannot throw here.
                if (!owner.isDestroyed && HasEnded(instance))
                {
                    owner.isDestroyed = true;
                    // Works on a copy, so setting flags cannot disturb the look-up result while it
                    // is being walked.
                    _buffer.AddRange(_view.GetEntitiesWithSceneObject(instance));
                    foreach (var entity in _buffer)
                    {
                        entity.isDestroyed = true;
                    }
                    _buffer.Clear();
                }
            }
        }
        finally
        {
            // Runs on a throw too, so the reused list does not keep entities from a failed pass.
            _owners.Clear();
        }
    }

    private bool HasEnded(SceneObject instance)
    {
        var ended = true;
        foreach (var entity in _view.GetEntitiesWithSceneObject(instance))
        {
            // An entity without a task has nothing to wait for; an instance with no tasks at all
            // has ended at once.
            if (!entity.hasDeactivateTask)
            {
                continue;
            }
            var task = entity.deactivateTask.value;
            if (task.IsFaulted)
            {
                // A task wraps its failure in an AggregateException; the first inner exception is
                // the one worth reporting.
                var failure = task.Exception!.InnerException ?? task.Exception;
                throw new DeactivateViewException(
                    "DeactivateAsync task for view " + entity.view.value.GetType().Name + string.Format(" of scene object {0} failed with an exception:\n{1}", instance.name, failure),
                    failure);
            }
            // The loop goes on after an unfinished task, so a failure in a later one still
            // surfaces: with tasks running, completed and faulted in that order, it throws rather
            // than returning false. A cancelled task counts as completed.
            ended &= task.IsCompleted;
        }
        return ended;
    }
}
