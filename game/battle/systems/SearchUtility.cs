/*
 * Runs a unit query in three stages over one caller-owned list. GetSearchEntities refills the list
 * from the chosen groups, GetEntitiesInArea cuts it down to the area around the seeker, and each
 * filter then narrows what the stage before left. Filter and Sort do the narrowing in place, with
 * the selectors held in static fields and their inputs passed as a state value, so a search
 * creates no closures.
 */
using System.Numerics;
using Platform.Engine;

namespace Trn.Game.Simulation;

/// <summary>
/// Finds units for a query around a seeker: gathers the query's groups, keeps those in its area, then applies its
/// filters in order. The caller's buffer holds the result; nothing is allocated in the steady state.
/// </summary>
public static class SearchUtility
{
    /// <summary>
    /// The entity is limited to the mask's axes here and the seeker already was by the caller; both
    /// must use the same mask, or the ignored axes would add to the distance. A unit exactly at the
    /// range is kept.
    /// </summary>
    private static readonly ValueSelector<(AxisMask axis, float rangeSquared, Vector3 seeker), GameEntity, bool> WithinRange =
        (ref (AxisMask axis, float rangeSquared, Vector3 seeker) state, GameEntity entity) =>
            Vector3.DistanceSquared(Vector3Utility.Clamp(entity.position.value, state.axis), state.seeker) <= state.rangeSquared;

    /// <summary>
    /// Squared distance ranks units the same way as the distance itself and saves the square root.
    /// </summary>
    private static readonly ValueSelector<(AxisMask axis, Vector3 seeker), GameEntity, float> DistanceSquared =
        (ref (AxisMask axis, Vector3 seeker) state, GameEntity entity) =>
            Vector3.DistanceSquared(Vector3Utility.Clamp(entity.position.value, state.axis), state.seeker);

    /// <summary>
    /// An entity without bounds counts as a point. With radius 3 and body radius 4 the limit is 9 +
    /// 16 = 25, so a unit up to 5 away is kept.
    /// </summary>
    private static readonly ValueSelector<(Vector3 center, float radiusSquared), GameEntity, bool> InSphere =
        (ref (Vector3 center, float radiusSquared) state, GameEntity entity) =>
        {
            var body = entity.hasBounds ? entity.bounds.radius : 0f;
            return Vector3.DistanceSquared(entity.position.value, state.center) <= state.radiusSquared + body * body;
        };

    private static readonly ValueSelector<Bounds, GameEntity, bool> InBox =
        (ref Bounds box, GameEntity entity) => box.Contains(entity.position.value);

    /// <summary>
    /// A null query throws before the buffer is touched; otherwise its earlier content is lost.
    /// Without filters the result is every living unit of the groups within the area.
    /// </summary>
    public static void Search(GameContext context, SearchUnitQuery query, Vector3 seekerPos, List<GameEntity> buffer)
    {
        ArgumentNullException.ThrowIfNull(query);
        GetSearchEntities(context, query.groups, buffer);
        GetEntitiesInArea(query.area, seekerPos, buffer);
        if (query.filters == null)
        {
            return;
        }
        // Filter order changes the result. For units at 2, 4 and 9, range 5 and then furthest
        // keeps the one at 4, while furthest and then range 5 keeps none.
        foreach (var filter in query.filters)
        {
            FilterEntities(filter, seekerPos, buffer);
        }
    }

    /// <summary>Keeps, in their order, the entities the filter accepts.</summary>
    public static void Filter<TEntity, TState>(List<TEntity> entities, TState state, ValueSelector<TState, TEntity, bool> filter)
    {
        // Entries before kept are the accepted ones. A swap touches only positions up to i, so
        // entries still to be tested stay in place.
        var kept = 0;
        for (var i = 0; i < entities.Count; i++)
        {
            if (filter(ref state, entities[i]))
            {
                (entities[i], entities[kept]) = (entities[kept], entities[i]);
                kept++;
            }
        }
        // The rejected entries have been swapped to the tail, so one removal at the end shortens
        // the list without shifting elements for each rejection.
        entities.RemoveRange(kept, entities.Count - kept);
    }

    /// <summary>
    /// Keeps only the entities that share the best value, in the order met: the largest when ascending, else the smallest.
    /// </summary>
    public static void Sort<TEntity, TState, TValue>(List<TEntity> entities, TState state, bool ascending, ValueSelector<TState, TEntity, TValue> selector)
        where TValue : IComparable<TValue>
    {
        // An empty list has no first entry to take as the starting best.
        if (entities.Count == 0)
        {
            return;
        }
        var best = selector(ref state, entities[0]);
        var kept = 1;
        for (var i = 1; i < entities.Count; i++)
        {
            var value = selector(ref state, entities[i]);
            var comparison = best.CompareTo(value);
            // Flipping the sign lets one set of tests serve both directions: below, a positive
            // comparison means worse than the best and a negative one means better.
            if (!ascending)
            {
                comparison = -comparison;
            }
            if (comparison > 0)
            {
                continue;
            }
            if (comparison < 0)
            {
                best = value;
                // A better value drops the ties gathered so far. Taking the largest of 4, 9, 9, 1
                // starts with 4, restarts at the first 9, adds the second and skips 1, which
                // leaves two entries.
                kept = 0;
            }
            (entities[i], entities[kept]) = (entities[kept], entities[i]);
            kept++;
        }
        entities.RemoveRange(kept, entities.Count - kept);
    }

    /// <summary>
    /// The groups are flags and can be combined; with none of the three set the buffer stays empty.
    /// Mobs come before heroes and heroes before the shelter, an order that the later stages keep
    /// among the units they accept.
    /// </summary>
    private static void GetSearchEntities(GameContext context, SearchGroup groups, List<GameEntity> buffer)
    {
        buffer.Clear();
        if ((groups & SearchGroup.Mob) != 0)
        {
            AddLiving(context.GetGroup(GameMatcher.Mob), buffer);
        }
        if ((groups & SearchGroup.Hero) != 0)
        {
            AddLiving(context.GetGroup(GameMatcher.Hero), buffer);
        }
        if ((groups & SearchGroup.Shelter) != 0)
        {
            AddLiving(context.GetGroup(GameMatcher.Shelter), buffer);
        }
    }

    private static void AddLiving(Platform.Ecs.Group<GameEntity> group, List<GameEntity> buffer)
    {
        foreach (var entity in group)
        {
            // An entity marked destroyed can still be in its group, so it has to be skipped here
            // to keep it from being found.
            if (!entity.isDestroyed)
            {
                buffer.Add(entity);
            }
        }
    }

    /// <summary>
    /// The seeker's position is the centre of the area. A missing area throws; a search without a
    /// limit must say so with GlobalSearchArea.
    /// </summary>
    private static void GetEntitiesInArea(SearchArea? area, Vector3 seekerPos, List<GameEntity> entities)
    {
        switch (area)
        {
            case null:
                throw new ArgumentNullException(nameof(area));
            case GlobalSearchArea:
                return;
            case SphereSearchArea sphere:
                OverlapSphere(seekerPos, sphere.radius, entities);
                return;
            case RectSearchArea rect:
                // The rect's height becomes the size along z. The box has a y size of 1, so a
                // unit's y still matters.
                OverlapBox(seekerPos, new Vector3(rect.width, 1f, rect.height), entities);
                return;
            default:
                throw new ArgumentOutOfRangeException(nameof(area), $"Unhandled area {area.GetType().Name}");
        }
    }

    /// <summary>
    /// Each filter type needs its own case; a null entry in the filter list throws instead of being
    /// skipped.
    /// </summary>
    private static void FilterEntities(SearchFilter? filter, Vector3 seekerPos, List<GameEntity> entities)
    {
        switch (filter)
        {
            case null:
                throw new ArgumentNullException(nameof(filter));
            case DistanceSearchFilter distance:
                SortByDistance(distance, seekerPos, entities);
                return;
            case WithinRangeSearchFilter range:
                FilterWithinRange(range, seekerPos, entities);
                return;
            default:
                throw new ArgumentOutOfRangeException(nameof(filter), $"Unhandled filter {filter.GetType().Name}");
        }
    }

    /// <summary>Keeps a unit when d² ≤ r² + b² (b its body radius): the sum of squares, not (r + b)².</summary>
    private static void OverlapSphere(Vector3 center, float radius, List<GameEntity> entities) =>
        Filter(entities, (center, radius * radius), InSphere);

    /// <summary>Keeps a unit whose position the box contains; its radius plays no part.</summary>
    private static void OverlapBox(Vector3 center, Vector3 size, List<GameEntity> entities) =>
        Filter(entities, new Bounds(center, size), InBox);

    /// <summary>
    /// Despite the name, what remains is not a sorted list but only the units tied at the nearest
    /// or the furthest distance, usually one. Furthest maps to the ascending flag, with which Sort
    /// keeps the largest value.
    /// </summary>
    private static void SortByDistance(DistanceSearchFilter filter, Vector3 seekerPos, List<GameEntity> entities) =>
        Sort(entities, (filter.axis, Vector3Utility.Clamp(seekerPos, filter.axis)), filter.mode == DistanceSearchFilter.Mode.Furthest, DistanceSquared);

    /// <summary>
    /// Range and seeker are squared and masked once here, not again for each unit.
    /// </summary>
    private static void FilterWithinRange(WithinRangeSearchFilter filter, Vector3 seekerPos, List<GameEntity> entities) =>
        Filter(entities, (filter.axis, filter.range * filter.range, Vector3Utility.Clamp(seekerPos, filter.axis)), WithinRange);
}
