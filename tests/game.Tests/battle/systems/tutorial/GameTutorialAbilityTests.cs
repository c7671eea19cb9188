/*
 * Runs the ability lesson inside a battle loop and checks what it shows, when it stops time and
 * whether it stays due in the client prefs. Start prepares the deck, the config and a fake message
 * window, then starts the loop and returns the prefs for later checks. The window's close callback
 * is kept in _closeWindow, so the test decides when the lesson moves on to highlighting. Casting
 * the lesson ability then ends it, while casting the other one does not. xUnit creates a new
 * instance per case, so cases do not share these fields.
 */
using System.Numerics;
using System.Reactive.Disposables;
using Game.Tests.Fixtures;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Game.Tutorial;
using Trn.Game.View;
using Trn.JSON;
using Trn.Ost;

namespace Game.Tests.Battle.Systems.Tutorial;

public sealed class GameTutorialAbilityTests : IDisposable
{
    private const string LessonId = "tutorial_ability";
    private readonly AbilityRef _lessonAbility = new() { id = new("ability.lesson"), cooldown = 3, effect = new SetEffect { effects = [] } };
    private readonly AbilityRef _otherAbility = new() { id = new("ability.other"), cooldown = 3, effect = new SetEffect { effects = [] } };
    private readonly BattleDesign _design = new();
    private readonly List<string> _messages = new();
    private readonly List<int> _highlighted = new();
    private BattleFixture? _battle;
    private Action? _closeWindow;

    /// <summary>
    /// Valid only after Start has created the battle.
    /// </summary>
    private BattleFixture Battle => _battle!;

    private ILocalClientPrefs Start(bool enabled = true, bool withLessonAbility = true)
    {
        // The lesson ability sits second in the deck, so a lesson that simply took the first card
        // would fail the highlight check.
        _design.Player.abilityDeck = withLessonAbility
            ? [new AbilityParameters { abilityRef = _otherAbility }, new AbilityParameters { abilityRef = _lessonAbility }]
            : [new AbilityParameters { abilityRef = _otherAbility }];
        _design.Mission.design!.waves = [];
        // The waves and the objective are both removed, so that the battle stays open while the
        // lesson waits for input.
        _design.Mission.objective = null;
        _battle = new BattleFixture(design: _design);
        var prefs = new LocalClientPrefs("7", new JSONCodec(null, false, false, null, null, false, true, "@type", null));
        var tutorial = Battle.Contexts.gameTutorial;
        tutorial.config = new GameTutorialsRef
        {
            tutorialAbility = new GameTutorialAbilityRef { id = new(LessonId), enabled = enabled, abilityRef = _lessonAbility, message = "tutorial.ability_use" },
        };
        tutorial.playerPrefs = prefs;
        tutorial.showMetaTutorialMessageWindow = (message, closed) =>
        {
            _messages.Add(message.id);
            _closeWindow = closed;
            return Disposable.Empty;
        };
        tutorial.timeManipulator = new TimeManipulator(Battle.MakeClock());
        // Subscribed before StartLoop so that no highlight is missed. It records each addition
        // rather than distinct entities, which lets the test count them.
        Battle.Contexts.view.GetGroup(ViewMatcher.HighlightView).OnEntityAdded += (_, flag, _, _) => _highlighted.Add(flag.highlightView.gameEntityId);
        Battle.StartLoop();
        return prefs;
    }

    /// <summary>
    /// Matches by reference, so it must be given one of the AbilityRef instances held in the
    /// fields; Single throws when that ability is not in the deck.
    /// </summary>
    private GameEntity Ability(AbilityRef abilityRef) =>
        Battle.Game.GetGroup(GameMatcher.Ability).GetEntities().Single(a => ReferenceEquals(a.ability.abilityRef, abilityRef));

    private void Request(AbilityRef abilityRef) => Battle.Contexts.input.CastAbility(Ability(abilityRef).id.value, Vector3.Zero, new Vector3(0, 0, 5));

    [Fact]
    public void The_lesson_freezes_time_shows_the_message_highlights_until_the_lesson_ability_is_dropped_and_runs_once()
    {
        var prefs = Start();

        Assert.Equal(["tutorial.ability_use"], _messages);
        Assert.True(Battle.Clock!.paused);
        Battle.Frame();
        Battle.Frame();
        // Two frames have run and the game time has not moved, so the freeze reaches the
        // simulation and not just the clock's flag.
        Assert.Equal(0f, Battle.Game.time.time);
        Assert.Empty(_highlighted);

        _closeWindow!();
        Battle.Frame();
        Battle.Frame();
        Request(_otherAbility);
        Battle.Frame();
        Assert.Equal(GameTutorialAbilityStates.AwaitingAbilityDragAndDrop, Battle.Contexts.gameTutorial.gameTutorialAbility.state);
        // Three frames have run since the window closed and each added one highlight, the last of
        // them after the cast of the other ability.
        Assert.Equal(Enumerable.Repeat(Ability(_lessonAbility).id.value, 3), _highlighted);

        Request(_lessonAbility);
        Battle.Frame();

        Assert.Equal(GameTutorialAbilityStates.Finished, Battle.Contexts.gameTutorial.gameTutorialAbility.state);
        Assert.False(Battle.Clock.paused);
        // The default passed here is true, so false can only come from a stored value.
        Assert.False(prefs.GetBool(LessonId, true));
        Assert.False(GameTutorialSystemHelpers.IsGameTutorialActive(Battle.Contexts.gameTutorial, Battle.Contexts.gameTutorial.config.tutorialAbility!));
        Assert.Equal(["step 001_ability_use_dialog ability_use", "step 002_ability_use_location ability_use"], Battle.Analytics.Calls.Where(c => c.StartsWith("step")));
    }

    /// <summary>
    /// In the disabled case no key is stored, and the true read at the end is only the default.
    /// With the ability missing from the deck the key is stored as true, so the lesson remains due.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void No_lesson_without_the_step_enabled_or_the_ability_in_the_deck(bool enabled, bool withLessonAbility, bool storedAsDue)
    {
        var prefs = Start(enabled, withLessonAbility);
        Battle.Frame();

        Assert.Empty(_messages);
        Assert.False(Battle.Clock!.paused);
        Assert.Equal(storedAsDue, prefs.HasKey(LessonId));
        Assert.True(prefs.GetBool(LessonId, true));
    }

    [Fact]
    public void Leaving_during_the_lesson_releases_the_freeze_and_keeps_the_lesson_due()
    {
        var prefs = Start();

        // The lesson is still showing its message here, so the freeze has to end with the loop and
        // not with the lesson's finish.
        Battle.Loop.Dispose();

        Assert.False(Battle.Clock!.paused);
        Assert.True(prefs.GetBool(LessonId, true));
    }

    /// <summary>
    /// Does nothing if Start never got as far as creating the battle.
    /// </summary>
    public void Dispose() => _battle?.Dispose();
}
