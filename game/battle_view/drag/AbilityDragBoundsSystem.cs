using System.Numerics;
using Platform.Ecs;
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>Gives the drag of a field-bounded ability the part of the mission's field it may aim at, once, when the drag begins.</summary>
public sealed class AbilityDragBoundsSystem : ReactiveSystem<ViewEntity>
{
    private readonly GameContext _game;

    public AbilityDragBoundsSystem(Contexts contexts) : base(contexts.view)
    {
        _game = contexts.game;
    }

    protected override Collector<ViewEntity> GetTrigger(Context<ViewEntity> context) => new(context.GetGroup(ViewMatcher.AbilityDragData), GroupEvent.Added);

    protected override bool Filter(ViewEntity entity) => entity.hasAbilityDragData;

    protected override void Execute(List<ViewEntity> entities)
    {
        foreach (var drag in entities)
        {
            var ability = _game.GetEntityWithId(drag.abilityDragData.abilityId)!;
            switch (ability.ability.abilityRef.range)
            {
                case null or GlobalAbilityRange:
                    continue;
                case FieldBoundedAbilityRange range:
                    var (bounds, unclamped) = Calculate(_game.parameters.mission!.design!.fieldBounds, range);
                    drag.AddAbilityDragBounds(bounds, unclamped);
                    break;
                case var range:
                    throw new ArgumentOutOfRangeException(nameof(range), string.Format("Unhandled range {0}", range));
            }
        }
    }

    /// <summary>The aim area cut out of the field (never of negative size) and that area widened by the range's size offset.</summary>
    public static (Bounds bounds, Bounds unclampedBounds) Calculate(Bounds field, FieldBoundedAbilityRange range)
    {
        ArgumentNullException.ThrowIfNull(range);
        var offset = new Vector3(range.sizeOffset.X, 0f, range.sizeOffset.Y);
        var b = field;
        b.size = Vector3.Max(b.size - offset, Vector3.Zero);
        var s = b.size;
        b.max -= new Vector3(s.X * (1f - range.percentMax.X), 0f, s.Z * (1f - range.percentMax.Y));
        b.min += new Vector3(s.X * range.percentMin.X, 0f, s.Z * range.percentMin.Y);
        b.size = Vector3.Max(b.size, Vector3.Zero);
        var u = b;
        u.size = b.size + offset;
        return (b, u);
    }
}
