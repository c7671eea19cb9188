/*
 * Maps a design mover to the component that the moving system's group selects on. Null and unknown
 * kinds throw, so a new mover type needs its own case here.
 */
namespace Trn.Game.Simulation;

/// <summary>Adds the mover component of a projectile's design mover.</summary>
public static class MoverMapper
{
    public static void AddMover(GameEntity entity, Mover? mover)
    {
        switch (mover)
        {
            case null:
                throw new ArgumentNullException(nameof(mover));
            case MissileMover missile:
                entity.AddMissile(missile);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mover), $"Unhandled mover {mover}");
        }
    }
}
