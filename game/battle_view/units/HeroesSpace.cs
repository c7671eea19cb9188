using System.Numerics;

namespace Trn.Game.View;

/// <summary>Field points as the heroes camera sees them: through the arena camera's screen point, keeping its depth.</summary>
public static class HeroesSpace
{
    /// <summary>The heroes camera's world point over the field point; the point itself while the battle has no cameras.</summary>
    public static Vector3 ToHeroesSpace(this ViewContext context, Vector3 fieldPoint) =>
        context.environment is { cameraArena: { } arena, cameraHeroes: { } heroes }
            ? heroes.ScreenToWorldPoint(arena.WorldToScreenPoint(fieldPoint))
            : fieldPoint;
}
