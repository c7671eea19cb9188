/*
 * Guides the player through ranking up the main hero at the cost of heroes that are not in the
 * squad. IsActiveImpl picks the hero and the heroes to give up and stores them in fields, which
 * the sub-steps read when they start. The sub-step for the power-up dialog records the rank as it
 * begins and compares it on disposal, which is how a completed rank-up is told from a closed
 * dialog.
 */
using System.Reactive.Disposables;
using Orn.Portable.Reference;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Reference;
using Trn.Ost.Portable;

namespace Trn.UI.Meta.Tutorial;

/// <summary>
/// When the main hero can rank up by giving up heroes outside the squad: the Heroes tab, its card, the info dialog's
/// rank-up button, then those heroes and the power-up dialog's rank-up button; done when the rank rose meanwhile.
/// </summary>
public sealed class MetaTutorial_RankUpHero : MetaTutorialBase<TutorialRankUpHeroRef>, ITutorialStep
{
    public static readonly string AnalyticsStepGroup = "hero_evo";

    /// <summary>
    /// Refilled by each IsActiveImpl call and cut to the hero's rank, so it holds no more heroes
    /// than the rank-up is offered.
    /// </summary>
    private readonly List<HeroId> _otherHeroes = [];
    private HeroId _heroId = HeroId.Null;
    private int _heroRank;
    /// <summary>
    /// Kept apart from _heroRank, which follows the model on each IsActiveImpl call; this one must
    /// stay at the value from the start of the sub-step.
    /// </summary>
    private int _recordedRank;

    public MetaTutorial_RankUpHero(TutorialRankUpHeroRef tutorialMetaStepRef, IMetaUIModel uiModel, IMetaModel meta, IRootViewModel root)
        : base(tutorialMetaStepRef, meta)
    {
        var screen = new TutorialScreen(uiModel, root);
        _sequence = new TutorialStepSequence(IsSequenceActive, [
            new TutorialStep
            {
                active = () => !screen.IsTab(MainMenuTab.Heroes),
                run = () => new CompositeDisposable(
                    LogStepStart("021_hero_evo_window", AnalyticsStepGroup),
                    screen.Highlight(UIElementIdFactory.BottomBarTab(MainMenuTab.Heroes))),
            },
            new TutorialStep
            {
                active = () => screen.IsTab(MainMenuTab.Heroes) && screen.NoDialog(),
                run = () => new CompositeDisposable(
                    LogStepStart("022_hero_evo_select", AnalyticsStepGroup),
                    screen.Highlight(UIElementIdFactory.HeroListItem(_heroId.id))),
            },
            new TutorialStep
            {
                active = () => screen.NoDialogBut(typeof(HeroInfoDialogViewModel)),
                run = () => new CompositeDisposable(
                    LogStepStart("023_hero_evo_evo_window", AnalyticsStepGroup),
                    screen.Highlight(UIElementIdFactory.RankUpHeroInfoDialogButton())),
            },
            new TutorialStep
            {
                active = () => screen.NoDialogBut(typeof(HeroPowerUpDialogViewModel), typeof(HeroInfoDialogViewModel)),
                run = () =>
                {
                    var run = new CompositeDisposable { LogStepStart("024_hero_evo_evo", AnalyticsStepGroup) };
                    // A local copy, so that the rank compared at disposal belongs to the same hero
                    // even if the main hero changes meanwhile.
                    var hero = _heroId;
                    _recordedRank = meta.heroes.GetRank(hero);
                    foreach (var other in _otherHeroes)
                    {
                        run.Add(screen.Highlight(UIElementIdFactory.MultipleSelectableHero(other.id)));
                    }

                    run.Add(screen.Highlight(UIElementIdFactory.RankUpHeroHeroPowerUpDialogButton()));
                    run.Add(Disposable.Create(() =>
                    {
                        // Going from rank 2 to 3 finishes the step; closing the dialog at rank 2
                        // gives 2 > 2, and the step stays open.
                        if (meta.heroes.GetRank(hero) > _recordedRank)
                        {
                            FinishStep();
                        }
                    }));
                    return run;
                },
            },
        ]);
    }

    protected override bool IsActiveImpl()
    {
        var heroes = _meta.heroes;
        var squad = _meta.heroDeck.readonlyRules;
        _heroId = heroes.GetMainHeroId();
        _otherHeroes.Clear();
        // Equipped heroes are left out so that the tutorial does not advise giving up a member of
        // the squad.
        _otherHeroes.AddRange(heroes.GetListOfHeroIds().Where(hero => heroes.IsSacrificingHeroSuitableForRankup(_heroId, hero) && !squad.IsHeroEquipped(hero)));
        _heroRank = heroes.GetRank(_heroId);
        // The rank is also the number of heroes to give up: at rank 2 with five candidates,
        // RemoveRange(2, 3) keeps the first two.
        if (_otherHeroes.Count > _heroRank)
        {
            _otherHeroes.RemoveRange(_heroRank, _otherHeroes.Count - _heroRank);
        }

        // Too few candidates fail the count, for example two at rank 3. With the number right,
        // CanRankUp still has to accept this very selection, passed as a new collection.
        return _otherHeroes.Count == _heroRank && heroes.CanRankUp(_heroId, [.. _otherHeroes]) == RankUpHeroErrorCode.None;
    }
}
