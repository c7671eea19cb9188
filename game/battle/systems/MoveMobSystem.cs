/*
 * Walks mobs that have no target towards the z of the mission's wall point. That point is read
 * once in the constructor, so the mission parameters must be set before this system is built. Each
 * pass turns a mob, moves it by its speed times the delta time and marks it destroyed when it is
 * close enough to the goal.
 */
using System.Numerics;
using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Walks every mob without a target straight along z towards the wall line; a mob that reaches it leaves the battle.</summary>
public sealed class MoveMobSystem : IExecuteSystem
{
    private readonly GameContext _gameContext;
    private readonly Vector3 _shelterPos;
    private readonly Group<GameEntity> _entities;

    public MoveMobSystem(Contexts contexts)
    {
        _gameContext = contexts.game;
        _shelterPos = _gameContext.parameters.mission!.design!.wallPoint;
        // A mob that gains a target unit or a target point leaves this group and so stops walking.
        _entities = _gameContext.GetGroup(GameMatcher.AllOf(GameComponentsLookup.Mob).NoneOf(GameComponentsLookup.TargetUnit, GameComponentsLookup.TargetPoint));
    }

    public void Execute()
    {
        var deltaTime = _gameContext.time.deltaTime;
        foreach (var mob in _entities.GetEntities())
        {
            if ((mob.unitBehaviours.value & (UnitBehaviours.Stunned | UnitBehaviours.Rooted)) != 0)
            {
                // A stunned or rooted mob keeps its position and its facing for this pass.
                continue;
            }
            var position = mob.position.value;
            // The goal takes x and y from the mob itself, so only z separates them and each mob
            // stays in its lane.
            var goal = new Vector3(position.X, position.Y, _shelterPos.Z);
            // On equal z the mob faces +z, so the forward vector is never zero.
            var forward = goal.Z > position.Z ? Vector3.UnitZ : goal.Z < position.Z ? -Vector3.UnitZ : Vector3.UnitZ;
            mob.ReplaceForward(forward);
            var moved = position + forward * (mob.unitStats.value.movementSpeed * deltaTime);
            mob.ReplacePosition(moved);
            double dx = goal.X - moved.X, dy = goal.Y - moved.Y, dz = goal.Z - moved.Z;
            // The limit is a squared distance: 0.01 means within 0.1 units of the goal.
            if (dx * dx + dy * dy + dz * dz < 0.01)
            {
                mob.isDestroyed = true;
            }
        }
    }
}
