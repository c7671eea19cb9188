/*
 * Takes the player from the Home tab to the squad window, has the free places filled and then
 * points to the start of the mission. The first active sub-step runs, so the order of the list
 * matters: those that ask HeroesLeftToAdd come before those that offer the start buttons over the
 * same dialogs. HeroesToEquipFilter decides which heroes count as one kind, and through
 * DistinctHeroes it governs both that test and the heroes highlighted. The step finishes on a
 * mission start heard while the last sub-step runs.
 */
using System.Reactive.Disposables;
using Meta.Model;
using Orn.Portable.Reference;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Trn.UI.Meta.Tutorial;

/// <summary>
/// With heroes left to add: through the map, the prematch dialog and the prepare window into the squad window, whose
/// pickable heroes fill the free places; done when a mission starts from the prepare window.
/// </summary>
public sealed class MetaTutorial_CreateSquad : MetaTutorialBase<TutorialCreateSquadRef>, ITutorialStep
{
    public static readonly string AnalyticsStepGroup = "squad";

    /// <summary>
    /// The dialogs that may be open at the prepare stage; Squad allows the same two and the squad
    /// window besides, so a change to the path must be made in both.
    /// </summary>
    private static readonly Type[] Prepare = [typeof(MissionPrematchDialogViewModel), typeof(MissionPrepareWindowViewModel)];
    private static readonly Type[] Squad = [typeof(MissionPrematchDialogViewModel), typeof(MissionPrepareWindowViewModel), typeof(SquadWindowViewModel)];

    private readonly HeroesToEquipFilter _heroesToEquipFilter;

    public MetaTutorial_CreateSquad(TutorialCreateSquadRef tutorialMetaStepRef, IMetaUIModel uiModel, IMetaModel meta, IRootViewModel root)
        : base(tutorialMetaStepRef, meta)
    {
        _heroesToEquipFilter = new HeroesToEquipFilter(meta.heroes);
        var screen = new TutorialScreen(uiModel, root);
        _sequence = new TutorialStepSequence(IsSequenceActive, [
            new TutorialStep
            {
                active = () => !screen.IsTab(MainMenuTab.Home),
                run = () => screen.Highlight(UIElementIdFactory.BottomBarTab(MainMenuTab.Home)),
            },
            new TutorialStep
            {
                active = () => screen.IsTab(MainMenuTab.Home) && screen.NoDialog(),
                run = () => screen.Highlight(UIElementIdFactory.HomePageMissionMapPoint(TutorialScreen.CurrentMission(meta.missions.rules))),
            },
            new TutorialStep
            {
                active = () => screen.NoDialogBut(typeof(MissionPrematchDialogViewModel)),
                run = () => screen.Highlight(UIElementIdFactory.MissionPrematchDialogShowSquadButton()),
            },
            new TutorialStep
            {
                active = () => screen.NoDialogBut(Prepare) && HeroesLeftToAdd(),
                run = () => new CompositeDisposable(
                    LogStepStart("011_squad_dialog", AnalyticsStepGroup),
                    screen.Highlight(UIElementIdFactory.MissionPrepareWindowShowHeroesButton())),
            },
            new TutorialStep
            {
                active = () => screen.NoDialogBut(Squad) && HeroesLeftToAdd(),
                run = () =>
                {
                    var run = new CompositeDisposable();
                    var squad = meta.heroDeck.readonlyRules;
                    // Begins with the heroes already equipped and grows by one for each highlight,
                    // so that no more heroes are offered than there are free places. With 2
                    // equipped and a maximum of 4, two are highlighted and the loop breaks at 4.
                    var count = squad.GetEquippedHeroes().Count;
                    foreach (var hero in DistinctHeroes())
                    {
                        if (count >= squad.MaxSize())
                        {
                            break;
                        }

                        run.Add(screen.Highlight(UIElementIdFactory.MultipleSelectableHero(hero.id)));
                        count++;
                    }

                    run.Add(LogStepStart("012_squad_select", AnalyticsStepGroup));
                    return run;
                },
            },
            new TutorialStep
            {
                active = () => screen.NoDialogBut(Squad) && screen.IsOpen(typeof(SquadWindowViewModel)),
                run = () => screen.Highlight(UIElementIdFactory.SquadWindowStartButton()),
            },
            new TutorialStep
            {
                active = () => screen.NoDialogBut(Prepare),
                run = () => new CompositeDisposable(
                    screen.Highlight(UIElementIdFactory.MissionPrepareWindowStartNextButton()),
                    uiModel.onStartMissionCalled.Subscribe(_ => FinishStep())),
            },
        ]);
    }

    /// <summary>
    /// Counts ids, not kinds: two copies of one hero are enough here, although DistinctHeroes
    /// reduces them to one.
    /// </summary>
    protected override bool IsActiveImpl() => _meta.heroes.GetListOfHeroIds().Count() > 1;

    /// <summary>
    /// Keeps one id per kind, so three heroes of which two share a design entity yield two entries.
    /// </summary>
    private IEnumerable<HeroId> DistinctHeroes() => _meta.heroes.GetListOfHeroIds().Distinct(_heroesToEquipFilter);

    private bool HeroesLeftToAdd()
    {
        // Both limits must leave room. With 3 kinds and a maximum of 4, two members give true,
        // while three give false because no further kind is left; a full squad gives false however
        // many kinds there are.
        var squad = _meta.heroDeck.readonlyRules;
        var members = squad.GetEquippedHeroes().Count;
        return members < DistinctHeroes().Count() && members < squad.MaxSize();
    }

    /// <summary>Two heroes are one kind when both exist with equal design entities, or neither exists.</summary>
    private sealed class HeroesToEquipFilter(IHeroesModel heroes) : IEqualityComparer<HeroId>
    {
        public bool Equals(HeroId? x, HeroId? y)
        {
            // Existence is settled first so that GetRef is asked only about heroes that exist; a
            // null id counts as one that does not.
            var (xExists, yExists) = (x is not null && heroes.IsHeroExists(x), y is not null && heroes.IsHeroExists(y));
            return xExists && yExists ? Equals(heroes.GetRef(x!), heroes.GetRef(y!)) : !xExists && !yExists;
        }

        /// <summary>
        /// Has to agree with Equals, or Distinct would miss duplicates: ids without a hero are
        /// equal to one another and therefore share the hash 0, and the others hash by the entity
        /// that Equals compares.
        /// </summary>
        public int GetHashCode(HeroId obj) => heroes.IsHeroExists(obj) ? heroes.GetRef(obj).GetHashCode() : 0;
    }
}
