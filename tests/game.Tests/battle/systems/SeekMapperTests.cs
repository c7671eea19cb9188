/*
 * Checks how SeekMapper.ResolveSeeker follows preset queries to the real one and puts it on the
 * entity, as seekUnit for a unit query or seekPoint for a point query.
 */
using Trn.Game;
using Trn.Game.Simulation;

namespace Game.Tests.Battle.Systems;

public class SeekMapperTests
{
    private readonly GameEntity _unit = new Contexts().game.CreateEntity();

    private static PresetSearchQuery Preset(SearchQuery? query) => new() { preset = new SearchQueryPresetRef { query = query } };

    [Fact]
    public void APresetChainResolvesToTheUnitQueryAtItsEnd()
    {
        var query = new SearchUnitQuery();

        // Two presets are nested, so unwrapping a single level would not reach the query.
        SeekMapper.ResolveSeeker(_unit, Preset(Preset(query)));

        Assert.Same(query, _unit.seekUnit.query);
    }

    [Fact]
    public void APointQueryGivesSeekPoint()
    {
        var query = new SearchPointQuery();

        SeekMapper.ResolveSeeker(_unit, query);

        Assert.Same(query, _unit.seekPoint.query);
    }

    [Fact]
    public void AMissingQueryAtTheEndOfAChainFails() =>
        Assert.Equal("query", Assert.Throws<ArgumentNullException>(() => SeekMapper.ResolveSeeker(_unit, Preset(Preset(null)))).ParamName);

    [Fact]
    public void APresetChainThatLoopsFailsInsteadOfRunningForEver()
    {
        var preset = new SearchQueryPresetRef();
        // The preset's query points back to the preset itself, so following it has no end.
        preset.query = new PresetSearchQuery { preset = preset };

        Assert.Throws<ArgumentException>(() => SeekMapper.ResolveSeeker(_unit, preset.query));
    }
}
