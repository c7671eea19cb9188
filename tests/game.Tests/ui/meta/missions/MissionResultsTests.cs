/*
 * Checks how the mission result screens turn a finished battle into choices and rewards. The
 * difficulty theory calls MissionFlows.NextDifficulty directly against the Unlocks double, so it
 * needs no meta model. The other tests start a PrematchWorld, build win or fail dialogs on its
 * main thread and read their properties. The local Win helpers vary one input, such as the drop or
 * the hero's level at battle start, while the rest of the dialog's arguments stay fixed.
 */
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Kap.Meta;
using Trn.Ost.UI.Meta;
using Trn.Reference;
using Trn.Rules;

namespace Game.Tests.Ui.Meta.Missions;

public sealed class MissionResultsTests
{
    /// <summary>
    /// Array order matters: the theory addresses these by index, and Unlocks hands the same
    /// instances out as the difficulty list, from which the unlocked run is counted.
    /// </summary>
    private static readonly MissionDifficultyRef[] Levels = [new() { title = "normal" }, new() { title = "hard" }, new() { title = "nightmare" }];

    /// <summary>
    /// Each digit in unlocked is an index into Levels, and -1 stands for a null result. With "02"
    /// unlocked and 2 played, the answer is 0: the run from the start breaks at the locked 1, so
    /// the played level does not count although it is unlocked itself. With "0" unlocked and 1
    /// played, the choice falls back to 0.
    /// </summary>
    [Theory]
    [InlineData(1, "0", 0)]
    [InlineData(1, "012", 1)]
    [InlineData(2, "02", 0)]
    [InlineData(0, "012", 0)]
    [InlineData(2, "012", 2)]
    [InlineData(0, "", -1)]
    public void The_next_mission_starts_at_the_played_difficulty_or_the_last_of_the_unlocked_run(int played, string unlocked, int expected)
    {
        var rules = new Unlocks(unlocked.Select(c => Levels[c - '0']).ToHashSet());

        var chosen = MissionFlows.NextDifficulty(rules, new MissionRef(), Levels[played]);

        // Compares by reference, so an equal copy of a difficulty would not pass.
        Assert.Same(expected < 0 ? null : Levels[expected], chosen);
    }

    [Fact]
    public async Task The_win_dialog_shows_only_currencies_won_and_no_next_after_the_last_mission()
    {
        using var world = await PrematchWorld.Start();
        var missions = world.World.Model.missions.rules.GetListOfMissions();
        var soft = world.World.Model.configRef.currencySc!.id;
        var hard = world.World.Model.configRef.currencyHc!.id;
        // Only the mission and the drop vary. The mission decides hasNextMission, and the drop
        // decides which currency items exist.
        MissionWinDialogViewModel Win(MissionRef mission, Dictionary<EntityRefId, long> drop) => world.World.OnMainThread(() => new MissionWinDialogViewModel(
            world.World.Model, new GameplayParameters { gameParameters = new GameParameters { mission = mission, missionDifficulty = world.Difficulties[0], player = new() } },
            (hero, updates) => new Heroes.HeroWorld.TestCard(world.World.Model.heroes.GetRef(hero), hero, updates), world.World.ItemFactory, _ => null!,
            badge => new NotifyBadgeViewModel(badge), new MissionResultApplying { commonDrop = drop, equipments = [] }, new MissionResultCallback()), 0);

        // The hard currency is present in the drop with amount 0, which must give no item, just as
        // a missing key does in the empty drop below.
        using var first = Win(missions[0], new() { [soft] = 50, [hard] = 0 });
        using var last = Win(missions[^1], []);

        Assert.Equal((true, false, true), (first.hasNextMission, first.hcItem is not null, first.scItem is not null));
        Assert.Equal((false, null, null), (last.hasNextMission, last.hcItem, last.scItem));
    }

    [Fact]
    public async Task The_win_dialog_promises_experience_only_while_a_squad_hero_can_take_it()
    {
        using var world = await PrematchWorld.Start();
        var model = world.World.Model;
        var main = model.heroes.GetMainHeroId();
        // levelAtStart is the hero's level when the battle began. The dialog sets it against the
        // level the model holds when the dialog is built, so the same model can give different
        // deltas.
        MissionWinDialogViewModel Win(int levelAtStart) => world.World.OnMainThread(() => new MissionWinDialogViewModel(
            model, new GameplayParameters
            {
                gameParameters = new GameParameters
                {
                    mission = world.Mission(0), missionDifficulty = world.Difficulties[0],
                    player = new() { heroDeck = [new() { level = levelAtStart }] },
                },
            },
            (hero, updates) => new Heroes.HeroWorld.TestCard(model.heroes.GetRef(hero), hero, updates), world.World.ItemFactory, _ => null!,
            badge => new NotifyBadgeViewModel(badge), new MissionResultApplying { commonDrop = new Dictionary<EntityRefId, long>(), equipments = [] }, new MissionResultCallback()), 0);

        // The deck passed to the dialog has a single entry, so the squad must hold exactly one
        // hero for levelDeltas[0] to belong to main.
        Assert.Equal([main], model.heroDeck.readonlyRules.GetEquippedHeroes());
        using (var growing = Win(1))
        {
            Assert.True(growing.isXpGained);
        }

        // Enough experience to hit the cap at once; the maximum is asserted below before any
        // result depends on it.
        world.World.Meta.Rules.heroes.AddXp(main, int.MaxValue);
        var top = model.heroes.GetLevel(main);
        Assert.True(model.heroes.IsMaxLevelReached(main));
        // Both dialogs see the same capped hero. Starting from top - 1 gives a delta of 1 and
        // counts as experience gained, while starting from top gives 0 and shows none.
        using var reachedTop = Win(top - 1);
        using var alreadyTop = Win(top);

        Assert.Equal((true, 1), (reachedTop.isXpGained, reachedTop.levelDeltas[0]));
        Assert.Equal((false, 0), (alreadyTop.isXpGained, alreadyTop.levelDeltas[0]));
    }

    [Fact]
    public async Task The_fail_dialogs_choices_are_recorded_before_it_closes()
    {
        using var world = await PrematchWorld.Start();
        var choices = new List<MissionResultCallbackTypes>();
        foreach (var pick in new Func<MissionFailDialogViewModel, Platform.Reactive.ReactiveCommand>[] { d => d.restart, d => d.showHeroes, d => d.showAbilities })
        {
            // A fresh callback for each pick keeps an earlier choice from passing as the current
            // one.
            var callback = new MissionResultCallback();
            using var dialog = world.World.OnMainThread(() => new MissionFailDialogViewModel(
                world.World.Model, world.World.Navigator, world.World.Root, badge => new NotifyBadgeViewModel(badge), world.Mission(0), callback), 0);
            // Reads the callback at the moment close fires. A dialog that closed first and stored
            // its choice afterwards would put the wrong value in the list, and one that closed
            // twice would add an extra entry.
            using var closing = dialog.close.Subscribe(_ => choices.Add(callback.cb));
            pick(dialog).Execute();
        }

        Assert.Equal([MissionResultCallbackTypes.Restart, MissionResultCallbackTypes.ShowHeroes, MissionResultCallbackTypes.ShowAbilities], choices);
    }

    /// <summary>
    /// Only the difficulty list and IsUnlocked carry information here. IsUnlocked ignores the
    /// mission, which is why the theory can pass an empty MissionRef.
    /// </summary>
    private sealed class Unlocks(HashSet<MissionDifficultyRef> unlocked) : IReadOnlyMissionRules
    {
        public IReadOnlyList<MissionDifficultyRef> GetListOfDifficulties() => Levels;

        public IReadOnlyList<MissionRef> GetListOfMissions() => [];

        public bool IsUnlocked(MissionRef missionRef, MissionDifficultyRef difficultyRef) => unlocked.Contains(difficultyRef);

        public bool IsCompleted(MissionRef missionRef, MissionDifficultyRef difficultyRef) => false;

        public bool IsCurrent(MissionRef missionRef) => false;

        public MissionRef? FindNextMission(MissionRef missionRef) => null;

        public MissionRef? FindPrevMission(MissionRef missionRef) => null;

        public long GetScCount(MissionRef missionRef, MissionDifficultyRef argDifficulty) => 0;
    }
}
