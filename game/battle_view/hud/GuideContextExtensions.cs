using System.Numerics;
using Trn.Game.Simulation;

namespace Trn.Game.View;

/// <summary>Where an ability's guide (and its cast's source) lies, which way it faces and how large it is.</summary>
public static class GuideContextExtensions
{
    private const float MinDirectionLength = 0.00001f;

    /// <summary>A fixed point, the aim point of the ability's drag, or the caster's position with the chosen axes taken from the aim point.</summary>
    public static Vector3 CalcGuidePosition(this Contexts contexts, GameEntity abilityEntity, GuidePosition? pos)
    {
        ArgumentNullException.ThrowIfNull(pos);
        switch (pos)
        {
            case FixedGuidePosition fixedPosition:
                return fixedPosition.value;
            case CursorGuidePosition:
                return DragPosition(contexts, abilityEntity);
            case CasterGuidePosition caster:
                var position = contexts.game.GetEntityWithId(abilityEntity.ability.casterId)!.position.value;
                if (caster.withCursor != 0)
                {
                    Vector3Utility.CopyTo(DragPosition(contexts, abilityEntity), ref position, caster.withCursor);
                }
                return position;
            default:
                throw new ArgumentOutOfRangeException(nameof(pos), string.Format("Unhandled pos {0}", pos));
        }
    }

    /// <summary>A unit axis, or the unit vector between two guide positions (zero when they coincide).</summary>
    public static Vector3 CalcGuideDirection(this Contexts contexts, GameEntity abilityEntity, GuideDirection? dir)
    {
        ArgumentNullException.ThrowIfNull(dir);
        switch (dir)
        {
            case AxisGuideDirection axisDirection:
                return axisDirection.axis switch
                {
                    Axis.X => Vector3.UnitX,
                    Axis.Y => Vector3.UnitY,
                    Axis.Z => Vector3.UnitZ,
                    _ => throw new ArgumentOutOfRangeException("axis", axisDirection.axis, null),
                };
            case FromToGuideDirection fromTo:
                var d = contexts.CalcGuidePosition(abilityEntity, fromTo.to) - contexts.CalcGuidePosition(abilityEntity, fromTo.from);
                var length = d.Length();
                return length > MinDirectionLength ? d / length : Vector3.Zero;
            default:
                throw new ArgumentOutOfRangeException(nameof(dir), string.Format("Unhandled pos {0}", dir));
        }
    }

    /// <summary>A fixed length; none is 0.</summary>
    public static float CalcGuideSize(this Contexts contexts, GameEntity abilityEntity, GuideSize? size) => size switch
    {
        null => 0f,
        FixedGuideSize fixedSize => fixedSize.value,
        _ => throw new ArgumentOutOfRangeException(nameof(size), string.Format("Unhandled size {0}", size)),
    };

    private static Vector3 DragPosition(Contexts contexts, GameEntity abilityEntity) =>
        contexts.view.GetEntityWithDrag(abilityEntity.id.value) is { hasAbilityDragPosition: true } drag
            ? drag.abilityDragPosition.value
            : throw new InvalidOperationException(string.Format("No drag of ability {0} is in progress", abilityEntity.id.value));
}
