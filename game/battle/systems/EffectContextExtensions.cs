/*
 * Turns a design location into a world point for one effect. Caster points are read from the
 * tree's node, source and target points from the effect itself. The source and target kinds named
 * unit-or-point follow a living unit and fall back to a stored point. A null or unknown location
 * throws.
 */
using System.Numerics;

namespace Trn.Game.Simulation;

/// <summary>The point a design location stands for, for one effect.</summary>
public static class EffectContextExtensions
{
    public static Vector3 CalcEffectLocation(this GameContext context, GameEntity effectEntity, EffectLocation? location)
    {
        switch (location)
        {
            case null:
                throw new ArgumentNullException(nameof(location));
            case CasterPointLocation:
                return Node(context, effectEntity).effectCasterPoint.value;
            case CasterUnitOrPointLocation:
                // Both caster points start as the caster's position in CreateEffectNode. Reading
                // them from the node needs no lookup of the caster, who may be gone.
                return Node(context, effectEntity).effectCasterCurrentPoint.value;
            case SourcePointLocation:
                return SourcePoint(context, effectEntity);
            case SourceUnitOrPointLocation:
                return SourceUnitOrPoint(context, effectEntity);
            case TargetPointLocation:
                return effectEntity.effectTargetPoint.value;
            case TargetUnitOrPointLocation:
                // A living target gives its present position; a target that is gone, or an effect
                // aimed at a point, gives the stored target point.
                var target = effectEntity.hasEffectTargetUnit ? context.GetEntityWithId(effectEntity.effectTargetUnit.id) : null;
                return target?.position.value ?? effectEntity.effectTargetPoint.value;
            default:
                throw new ArgumentOutOfRangeException(nameof(location), $"Unhandled location {location}");
        }
    }

    /// <summary>
    /// Tries the living source unit first, then effectSourceCurrentPoint once that unit is gone. An
    /// effect that never had a source unit uses SourcePoint instead.
    /// </summary>
    private static Vector3 SourceUnitOrPoint(GameContext context, GameEntity effectEntity)
    {
        if (!effectEntity.hasEffectSourceUnit)
        {
            return SourcePoint(context, effectEntity);
        }
        var source = context.GetEntityWithId(effectEntity.effectSourceUnit.id);
        return source?.position.value ?? effectEntity.effectSourceCurrentPoint.value;
    }

    /// <summary>Shots and collision hits have no source point: they come from where their caster stood.</summary>
    private static Vector3 SourcePoint(GameContext context, GameEntity effectEntity) =>
        effectEntity.hasEffectSourcePoint ? effectEntity.effectSourcePoint.value : Node(context, effectEntity).effectCasterPoint.value;

    /// <summary>
    /// A node has to outlive the effects of its tree, since losing it makes this throw.
    /// </summary>
    private static GameEntity Node(GameContext context, GameEntity effectEntity) =>
        context.GetEntityWithId(effectEntity.effectNodeId.value)
        ?? throw new InvalidOperationException($"Effect {effectEntity.id.value} has lost its node {effectEntity.effectNodeId.value}");
}
