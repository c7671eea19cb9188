/*
 * Checks SearchUnits, which gathers units by group, keeps those inside an area around the seeker
 * and then applies filters in turn, along with the axis-mask helpers of Vector3Utility. Unit puts
 * bare entities into a context without any battle loop, and Search runs the query from the fixed
 * Seeker position. Search fills and returns one shared buffer, so a result must be checked before
 * the next call.
 */
using System.Numerics;
using Trn.Game;
using Trn.Game.Simulation;

namespace Game.Tests.Battle.Systems;

public class SearchUtilityTests
{
    /// <summary>
    /// Away from the origin on all axes, so code that measured from zero instead of from the seeker
    /// would fail.
    /// </summary>
    private static readonly Vector3 Seeker = new(10, 2, -3);
    private readonly Contexts _contexts = new();
    private readonly List<GameEntity> _buffer = new();

    private GameEntity Unit(Vector3 position, float radius = 0f, SearchGroup group = SearchGroup.Mob)
    {
        var entity = _contexts.game.CreateEntity();
        entity.AddPosition(position);
        // With radius 0 the entity gets no bounds component at all, which also covers units that
        // lack one.
        if (radius > 0)
        {
            entity.AddBounds(radius);
        }
        switch (group)
        {
            case SearchGroup.Mob:
                entity.AddMob(new MobRef());
                break;
            case SearchGroup.Hero:
                entity.AddHero(new HeroRef());
                break;
            default:
                entity.AddShelter(new ShelterRef());
                break;
        }
        return entity;
    }

    /// <summary>
    /// By default all three groups are searched, so a test of areas or filters need not care what
    /// kind of unit it made.
    /// </summary>
    private List<GameEntity> Search(SearchArea area, SearchGroup groups = SearchGroup.Mob | SearchGroup.Hero | SearchGroup.Shelter, params SearchFilter[] filters)
    {
        _contexts.game.SearchUnits(new SearchUnitQuery { groups = groups, area = area, filters = [.. filters] }, Seeker, _buffer);
        return _buffer;
    }

    private static SearchFilter Distance(AxisMask axis, DistanceSearchFilter.Mode mode) => new DistanceSearchFilter { axis = axis, mode = mode };

    /// <summary>
    /// Width 4 and height 6 reach 2 along x and 3 along z, so (1.9, -2.9) is inside. A y offset of
    /// 0.6 is outside, and a bounds radius of 5 does not help a unit at x = 2.1: unlike the sphere,
    /// the rectangle ignores bounds.
    /// </summary>
    public static TheoryData<SearchArea, Vector3, float, bool> AreaCases => new()
    {
        // d² ≤ r² + b²: 5.09² = 25.9 ≤ 26, 5.2² = 27.04 > 26
        { new SphereSearchArea { radius = 5 }, new Vector3(5.09f, 0, 0), 1f, true },
        { new SphereSearchArea { radius = 5 }, new Vector3(5.2f, 0, 0), 1f, false },
        { new SphereSearchArea { radius = 5 }, new Vector3(0, 0, 5.09f), 0f, false },
        { new RectSearchArea { width = 4, height = 6 }, new Vector3(1.9f, 0, -2.9f), 0f, true },
        { new RectSearchArea { width = 4, height = 6 }, new Vector3(0, 0.6f, 0), 0f, false },
        { new RectSearchArea { width = 4, height = 6 }, new Vector3(2.1f, 0, 0), 5f, false },
        { new GlobalSearchArea(), new Vector3(1000, 0, 0), 0f, true },
    };

    [Theory]
    [MemberData(nameof(AreaCases))]
    public void AreasKeepTheUnitsInside(SearchArea area, Vector3 offset, float radius, bool kept)
    {
        var unit = Unit(Seeker + offset, radius);

        Assert.Equal(kept, Search(area).Contains(unit));
    }

    [Fact]
    public void ClosestKeepsEveryUnitAtTheSmallestDistanceInGatheredOrder()
    {
        // The z distances are 3, 1, 1 and 2, so the two middle units tie. The offsets 50 and 9 on
        // the other axes must not count.
        var units = new[] { 3f, 1f, 1f, 2f }.Select(dz => Unit(Seeker + new Vector3(50, 9, dz))).ToList();

        var closest = Search(new GlobalSearchArea(), SearchGroup.Mob, Distance(AxisMask.Z, DistanceSearchFilter.Mode.Closest));

        Assert.Equal([units[1], units[2]], closest);
        // A second Closest filter works on what the first one left and must keep the tie.
        Assert.Equal([units[1], units[2]], Search(new GlobalSearchArea(), SearchGroup.Mob,
            Distance(AxisMask.Z, DistanceSearchFilter.Mode.Closest), Distance(AxisMask.Z, DistanceSearchFilter.Mode.Closest)));
    }

    [Fact]
    public void FurthestKeepsOnlyTheFarthestAndLeavesAnEmptyListEmpty()
    {
        // No unit exists yet, so the filter gets an empty list and must cope without a farthest
        // distance.
        Assert.Empty(Search(new GlobalSearchArea(), SearchGroup.Mob, Distance(AxisMask.X, DistanceSearchFilter.Mode.Furthest)));
        Unit(Seeker + new Vector3(1, 0, 0));
        // -4 lies farther than 3, so the distance is taken without its sign.
        var far = Unit(Seeker + new Vector3(-4, 0, 0));
        Unit(Seeker + new Vector3(3, 0, 0));

        Assert.Equal([far], Search(new GlobalSearchArea(), SearchGroup.Mob, Distance(AxisMask.X, DistanceSearchFilter.Mode.Furthest)));
    }

    [Fact]
    public void WithinRangeMeasuresOnlyTheMaskedAxes()
    {
        // 1.5 is within 2 on x, and the 100 on the other axes is ignored.
        var near = Unit(Seeker + new Vector3(1.5f, 100, -100));
        Unit(Seeker + new Vector3(2.5f, 0, 0));

        Assert.Equal([near], Search(new GlobalSearchArea(), SearchGroup.Mob, new WithinRangeSearchFilter { axis = AxisMask.X, range = 2 }));
    }

    [Fact]
    public void EqualUnitsComeMobsFirstThenHeroesThenTheShelterAndOnlyFromTheAskedGroups()
    {
        // Created in the reverse of the expected order, so the result order must come from the
        // groups and not from creation. The last mob is flagged as destroyed and must be left out.
        var shelter = Unit(Seeker, group: SearchGroup.Shelter);
        var hero = Unit(Seeker, group: SearchGroup.Hero);
        var mob = Unit(Seeker);
        Unit(Seeker).isDestroyed = true;

        Assert.Equal([mob, hero, shelter], Search(new GlobalSearchArea(), filters: Distance(AxisMask.X, DistanceSearchFilter.Mode.Closest)));
        Assert.Equal([hero], Search(new GlobalSearchArea(), SearchGroup.Hero));
        Assert.Empty(Search(new GlobalSearchArea(), 0));
    }

    [Fact]
    public void UnhandledAndMissingKindsFailNamingTheArgument()
    {
        // A unit is present, so the area and filter have a candidate to judge.
        Unit(Seeker);

        var ray = Assert.Throws<ArgumentOutOfRangeException>(() => Search(new RaySearchArea { distance = 3 }));
        Assert.Equal("area", ray.ParamName);
        Assert.StartsWith("Unhandled area RaySearchArea", ray.Message);
        Assert.Equal("area", Assert.Throws<ArgumentNullException>(() => Search(null!)).ParamName);
        Assert.Equal("filter", Assert.Throws<ArgumentNullException>(() => Search(new GlobalSearchArea(), filters: [null!])).ParamName);
    }

    [Theory]
    [InlineData(AxisMask.X, 1, 0, 0)]
    [InlineData(AxisMask.Y | AxisMask.Z, 0, 2, 3)]
    [InlineData(AxisMask.X | AxisMask.Y | AxisMask.Z, 1, 2, 3)]
    public void ClampKeepsTheMaskedCoordinatesAndCopyToWritesOnlyThem(AxisMask axis, float x, float y, float z)
    {
        var source = new Vector3(1, 2, 3);
        var destination = new Vector3(7, 7, 7);

        Vector3Utility.CopyTo(source, ref destination, axis);

        Assert.Equal(new Vector3(x, y, z), Vector3Utility.Clamp(source, axis));
        // The source has no zero coordinate, so an expected 0 marks an unmasked axis: Clamp zeroes
        // it, while CopyTo leaves the 7 that was there.
        Assert.Equal(new Vector3(x == 0 ? 7 : x, y == 0 ? 7 : y, z == 0 ? 7 : z), destination);
    }
}
