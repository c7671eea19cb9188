/*
 * Follows a chain of presets to the concrete query behind it, then adds the seeker component for a
 * unit or a point search. CreateMob uses it for the mob's attack search, so a mob without a usable
 * query cannot be created.
 */
namespace Trn.Game.Simulation;

/// <summary>Turns a unit's attack query into its seeker component.</summary>
public static class SeekMapper
{
    public static void ResolveSeeker(GameEntity entity, SearchQuery? query)
    {
        var seen = 0;
        while (query is PresetSearchQuery preset)
        {
            // A preset chain that comes back on itself would never end.
            if (++seen > MaxPresetChain)
            {
                throw new ArgumentException($"Search query preset chain is longer than {MaxPresetChain}: it loops at {preset.preset?.id}", nameof(query));
            }
            // A preset that is missing or has no query yields null, which ends the loop and throws
            // in the switch below.
            query = preset.preset?.query;
        }
        switch (query)
        {
            case null:
                throw new ArgumentNullException(nameof(query));
            case SearchUnitQuery unit:
                entity.AddSeekUnit(unit);
                return;
            case SearchPointQuery point:
                entity.AddSeekPoint(point);
                return;
            default:
                throw new ArgumentOutOfRangeException(nameof(query), $"Unhandled query {query.GetType().Name}");
        }
    }

    /// <summary>
    /// The chain is limited by length, not by remembering visited presets: 64 presets pass and the
    /// 65th throws.
    /// </summary>
    private const int MaxPresetChain = 64;
}
