/*
 * Sets up a menu world with a mission map on top and gives the tests ways to win missions, read
 * observables and build further maps. The points' openers are replaced: prematch requests go to a
 * list and locked hints to a delegate. Start is the way in, since the world is created
 * asynchronously.
 */
using System.Reactive.Linq;
using Orn.Localization;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Meta.Views;

namespace Game.Tests.Ui.Meta.Missions;

/// <summary>A mission map over the offline meta model of the shipped design data, its openers recording.</summary>
public sealed class MapWorld : IDisposable
{
    private MapWorld(MenuWorld world)
    {
        // Set before the map, because NewMap reads World.
        World = world;
        Map = NewMap();
    }

    public MenuWorld World { get; }

    public MissionMapViewModel Map { get; }

    public List<(MissionRef mission, CancellationToken token)> Prematch { get; } = [];

    public Action<LocalizedStringId> Hint { get; set; } = _ => { };

    public static async Task<MapWorld> Start() => new(await MenuWorld.Start());

    /// <summary>The value an observable gives its subscriber at once.</summary>
    public static T Latest<T>(IObservable<T> source)
    {
        // A source that emits nothing on subscribing yields the type's default, so false may also
        // mean no value. Of several immediate values the last is kept.
        var value = default(T);
        using (source.Subscribe(v => value = v))
        {
        }

        return value!;
    }

    public (int group, int index) ScrollTarget() => Latest(Map.scrollToMission);

    /// <summary>
    /// The caller owns the returned map and disposes it; Dispose below covers Map alone.
    /// </summary>
    public MissionMapViewModel NewMap() => World.OnMainThread(() => new MissionMapViewModel(World.Model, Point), 0);

    /// <summary>A won battle of the mission at the easiest difficulty.</summary>
    public void Win(MissionRef mission)
    {
        var parameters = new GameParameters { mission = mission, missionDifficulty = World.Model.missions.rules.GetListOfDifficulties()[0], player = new() };
        World.OnMainThread(() =>
        {
            World.Model.matchmaking.StartMission(parameters);
            return World.Model.matchmaking.ApplyEndGameResults(parameters, true);
        });
    }

    public void Dispose()
    {
        Map.Dispose();
        World.Dispose();
    }

    /// <summary>
    /// Hint is called through a lambda, so a test can replace it after the points were built.
    /// </summary>
    private MissionPointViewModel Point(MissionRef mission) => new(
        mission, World.Model, m => new MissionViewModel(m, World.Model), (m, token) => Prematch.Add((m, token)), lid => Hint(lid), World.Navigator);
}
