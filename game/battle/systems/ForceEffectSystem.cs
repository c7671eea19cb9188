using System.Numerics;
using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>
/// Pushes the target unit along the effect's from-to direction at distance / duration units per second and keeps it
/// rooted and forced. The push is gathered once per pass, however many effect cycles the pass runs.
/// </summary>
public sealed class ForceEffectSystem : EffectUpdateSystem, ICleanupSystem
{
    private readonly GameContext _game;
    private readonly HashSet<int> _pushedThisPass = new();

    public ForceEffectSystem(Contexts contexts) : base(contexts)
    {
        _game = contexts.game;
    }

    protected override bool FilterEffect(GameEntity entity) => entity.hasForceEffect && entity.hasEffectTargetUnit;

    protected override void Execute(List<GameEntity> entities)
    {
        var deltaTime = _game.time.deltaTime;
        foreach (var force in entities)
        {
            if (_game.GetEntityWithId(force.effectTargetUnit.id) is not { hasUnitModifiers: true } target)
            {
                continue;
            }
            var modifiers = target.unitModifiers.value;
            modifiers.behaviours |= UnitBehaviours.Rooted | UnitBehaviours.Forced;
            if (_pushedThisPass.Add(force.id.value))
            {
                modifiers.force += Push(force, deltaTime);
            }
            target.ReplaceUnitModifiers(modifiers);
        }
    }

    public void Cleanup() => _pushedThisPass.Clear();

    private Vector3 Push(GameEntity force, float deltaTime)
    {
        var value = force.forceEffect.value;
        var from = _game.CalcEffectLocation(force, value.from);
        var to = _game.CalcEffectLocation(force, value.to);
        var direction = Vector3Utility.Clamp(to - from, value.axis);
        var length = direction.Length();
        direction = length > 1e-5f ? direction / length : Vector3.Zero;
        var speed = value.distance / value.duration;
        return direction * force.persistent.ClampDeltaTime(deltaTime) * speed;
    }
}
