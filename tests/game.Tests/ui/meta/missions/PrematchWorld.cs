/*
 * Builds the prematch dialog and the prepare window over a MenuWorld, replacing what they would
 * open with recorders. Start creates the world, the two factory methods build view models on its
 * main thread, and tests read what was requested from the lists. The prepare step is answered by
 * hand through PrepareAnswer, and disposing this object disposes the MenuWorld it holds.
 */
using Orn.Localization;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Meta.Views;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Game.Tests.Ui.Meta.Heroes;

namespace Game.Tests.Ui.Meta.Missions;

/// <summary>The prematch dialog and prepare window over the offline meta model of the shipped design data; their openers record.</summary>
public sealed class PrematchWorld : IDisposable
{
    private PrematchWorld(MenuWorld world) => World = world;

    public MenuWorld World { get; }

    public List<(MissionRef mission, MissionDifficultyRef difficulty)> Started { get; } = [];

    /// <summary>
    /// The token is kept with the request so that a test can see whether the dialog cancelled it.
    /// </summary>
    public List<(MissionDifficultyRef difficulty, CancellationToken token)> Prepared { get; } = [];

    public List<string> Hints { get; } = [];

    public List<string> Opened { get; } = [];

    /// <summary>What the prepare window answers.</summary>
    public TaskCompletionSource<bool> PrepareAnswer { get; set; } = new();

    public IReadOnlyList<MissionDifficultyRef> Difficulties => World.Model.missions.rules.GetListOfDifficulties();

    public MissionRef Mission(int index) => World.Model.missions.rules.GetListOfMissions()[index];

    public static async Task<PrematchWorld> Start() => new(await MenuWorld.Start());

    /// <summary>
    /// The caller owns and disposes the returned dialog. Starting a mission only adds to Started,
    /// and preparing goes through Prepare below.
    /// </summary>
    public MissionPrematchDialogViewModel Prematch(MissionRef mission) => World.OnMainThread(() => new MissionPrematchDialogViewModel(
        World.Model, World.Navigator, mission, World.ItemFactory, (equipment, category) => new EquipmentViewModel(equipment, category, new Evaluator()),
        (m, d) => Started.Add((m, d)), Prepare, World.TopPanel, (stack, blocker, template) =>
        {
            Opened.Add($"{stack} {blocker} {template}");
            return System.Reactive.Disposables.Disposable.Empty;
        },
        (m, d) => new MissionDifficultyTabViewModel(m, d, World.Model, lid => Hints.Add(lid.id))), 0);

    /// <summary>
    /// Without a log, the squad, abilities and close-all calls are dropped silently; a test that
    /// cares about them passes its own list.
    /// </summary>
    public MissionPrepareWindowViewModel PrepareWindow(MissionRef mission, MissionDifficultyRef difficulty, List<string>? log = null, IEvaluator? evaluator = null) =>
        World.OnMainThread(() => new MissionPrepareWindowViewModel(
            World.Model, World.Navigator, mission, difficulty, (m, d) => Started.Add((m, d)), (hero, updates) => new HeroWorld.TestCard(World.Model.heroes.GetRef(hero), hero, updates),
            (index, _) => new DeckSlot(index), _ => log?.Add("squad"), _ => log?.Add("abilities"), evaluator ?? new Evaluator(), () => log?.Add("close all"),
            badge => new NotifyBadgeViewModel(badge)), 0);

    /// <summary>A won battle of the mission at the difficulty.</summary>
    public void Win(MissionRef mission, MissionDifficultyRef difficulty)
    {
        var parameters = new GameParameters { mission = mission, missionDifficulty = difficulty, player = new() };
        World.OnMainThread(() =>
        {
            // The battle is started before its results are applied, both with the same parameters
            // object, so the model sees a complete battle.
            World.Model.matchmaking.StartMission(parameters);
            return World.Model.matchmaking.ApplyEndGameResults(parameters, true);
        });
    }

    public void Dispose() => World.Dispose();

    /// <summary>
    /// Hands out the task of whichever PrepareAnswer is set at the time of the call, so a
    /// replacement affects later calls only. Cancelling the token does not complete the task; the
    /// test has to do that.
    /// </summary>
    private Task<bool> Prepare(MissionRef mission, MissionDifficultyRef difficulty, CancellationToken token)
    {
        Prepared.Add((difficulty, token));
        return PrepareAnswer.Task;
    }

    /// <summary>
    /// A record, so two slots with the same index compare as equal.
    /// </summary>
    public sealed record DeckSlot(int index) : IAbilityDeckSlotViewModel
    {
        public void Dispose()
        {
        }
    }
}
