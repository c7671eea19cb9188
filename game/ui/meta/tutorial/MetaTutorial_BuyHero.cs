/*
 * Sends the player to the shop to buy a single hero and recognises the purchase by counting
 * heroes. The second sub-step's predicate records the count in _heroCount, holds while the count
 * is unchanged and turns false once it differs. Ending that sub-step disposes its handle, which
 * compares the counts again and calls FinishStep only if the number has grown.
 */
using System.Reactive.Disposables;
using Orn.Localization;
using Orn.Portable.Reference;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Trn.UI.Meta.Tutorial;

/// <summary>A message once, then the Shop tab and its buy-one button; done when the player owns more heroes than when that button was pointed at.</summary>
public sealed class MetaTutorial_BuyHero : MetaTutorialBase<TutorialBuyHeroRef>, ITutorialStep
{
    public static readonly string AnalyticsStepGroup = "hero_purchase";

    private bool _isMessageShown;
    private bool _isHeroCountRecorded;
    /// <summary>
    /// Meaningful only after the predicate has recorded a count; the initial -1 is overwritten
    /// before the first comparison.
    /// </summary>
    private int _heroCount = -1;

    public MetaTutorial_BuyHero(
        TutorialBuyHeroRef tutorialMetaStepRef, IMetaUIModel uiModel, IMetaModel meta, IRootViewModel root, ShowMetaTutorialMessageWindowDelegate showMessage)
        : base(tutorialMetaStepRef, meta)
    {
        var screen = new TutorialScreen(uiModel, root);
        var message = new LocalizedStringId(tutorialMetaStepRef.message ?? string.Empty, string.Empty);
        _sequence = new TutorialStepSequence(IsSequenceActive, [
            new TutorialStep
            {
                active = () => !screen.IsTab(MainMenuTab.Shop) && screen.NoDialogButTutorial(),
                run = () =>
                {
                    var run = new CompositeDisposable();
                    // Shown at most once per instance; returning to another tab later brings back
                    // only the highlight.
                    if (!_isMessageShown)
                    {
                        _isMessageShown = true;
                        run.Add(LogStepStart("008_hero_purchase_dialog", AnalyticsStepGroup));
                        run.Add(showMessage(message, () => LogStepStart("009_hero_purchase_window", AnalyticsStepGroup)));
                    }

                    run.Add(screen.Highlight(UIElementIdFactory.BottomBarTab(MainMenuTab.Shop)));
                    return run;
                },
            },
            new TutorialStep
            {
                active = () =>
                {
                    if (!screen.IsTab(MainMenuTab.Shop) || !screen.NoDialog())
                    {
                        return false;
                    }

                    // This predicate has a side effect: its first pass with the shop open and no
                    // dialog takes the baseline. With 3 heroes it stores 3 and stays true; after a
                    // purchase 4 == 3 fails and the sub-step ends.
                    if (!_isHeroCountRecorded)
                    {
                        _isHeroCountRecorded = true;
                        _heroCount = HeroCount();
                    }

                    return HeroCount() == _heroCount;
                },
                run = () => new CompositeDisposable(
                    LogStepStart("010_hero_purchase_purchase", AnalyticsStepGroup),
                    screen.Highlight(UIElementIdFactory.StoreBuyHero()),
                    Disposable.Create(() =>
                    {
                        // Clearing the flag makes the next visit take a new baseline, while
                        // _heroCount keeps the old one for the test below: 3 < 4 finishes the
                        // step, whereas leaving the shop with 3 does not.
                        _isHeroCountRecorded = false;
                        if (_heroCount < HeroCount())
                        {
                            FinishStep();
                        }
                    })),
            },
        ]);
    }

    protected override bool IsActiveImpl() => _meta.heroShop.CanBuyOne();

    private int HeroCount() => _meta.heroes.GetListOfHeroIds().Count();
}
