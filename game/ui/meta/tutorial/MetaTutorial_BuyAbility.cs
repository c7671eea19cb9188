/*
 * Leads the player to buy one ability through four sub-steps, which the constructor builds into
 * _sequence. Their active predicates look at the tab, the open dialogs and the highlighted card
 * each time they are asked, so a player who goes back is pointed to the right place again.
 * ChosenAbility fixes the target in _ability; the run delegates read that field directly and rely
 * on their predicates having called ChosenAbility first. The purchase itself is noticed when the
 * last sub-step's handle is disposed.
 */
using System.Reactive.Disposables;
using Orn.Localization;
using Orn.Portable.Reference;
using Trn.Game;
using Trn.Kap.Meta.Model;
using Trn.Meta.Views;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Rules;

namespace Trn.UI.Meta.Tutorial;

/// <summary>
/// A message once, then the Abilities tab, the first ability that could be bought, its purchase button and the ability
/// window's buy button; done when that ability is bought. The ability chosen first stays chosen.
/// </summary>
public sealed class MetaTutorial_BuyAbility : MetaTutorialBase<TutorialBuyAbilityRef>, ITutorialStep
{
    public static readonly string AnalyticsStepGroup = "ability_purchase";

    private bool _isMessageShown;
    private bool _isAbilityChosen;
    private AbilityRef? _ability;

    public MetaTutorial_BuyAbility(
        TutorialBuyAbilityRef tutorialMetaStepRef, IMetaUIModel uiModel, IMetaModel meta, IRootViewModel root, ShowMetaTutorialMessageWindowDelegate showMessage)
        : base(tutorialMetaStepRef, meta)
    {
        var screen = new TutorialScreen(uiModel, root);
        var message = new LocalizedStringId(tutorialMetaStepRef.message ?? string.Empty, string.Empty);
        // ChosenAbility stands last so that this test picks an ability only with the tab open and
        // no dialog over it. A true result also means that _ability is set.
        bool OnAbilitiesTab() => screen.IsTab(MainMenuTab.Abilities) && screen.NoDialog() && ChosenAbility() is not null;
        // The null-forgiving _ability holds because both callers test OnAbilitiesTab before this
        // in the same && chain.
        bool IsSelected() => uiModel.IsElementHighlighted(UIElementIdFactory.AbilitySelected(_ability!));
        _sequence = new TutorialStepSequence(IsSequenceActive, [
            new TutorialStep
            {
                active = () => !screen.IsTab(MainMenuTab.Abilities) && screen.NoDialogButTutorial(),
                run = () =>
                {
                    var run = new CompositeDisposable();
                    // The flag outlives the sub-step, so a later run, after the player has
                    // wandered off, adds only the tab highlight.
                    if (!_isMessageShown)
                    {
                        _isMessageShown = true;
                        run.Add(LogStepStart("003_ability_purchase_dialog", AnalyticsStepGroup));
                        // The 004 event is logged by the closing callback. Disposing the handle
                        // closes the window without that callback, so a message cut off by the end
                        // of the sub-step logs no 004.
                        run.Add(showMessage(message, () => LogStepStart("004_ability_purchase_lobby", AnalyticsStepGroup)));
                    }

                    run.Add(screen.Highlight(UIElementIdFactory.BottomBarTab(MainMenuTab.Abilities)));
                    return run;
                },
            },
            new TutorialStep
            {
                active = () => OnAbilitiesTab() && !IsSelected(),
                run = () => screen.Highlight(UIElementIdFactory.AbilityPoolCard(_ability!)),
            },
            new TutorialStep
            {
                active = () => OnAbilitiesTab() && IsSelected(),
                run = () => new CompositeDisposable(
                    LogStepStart("005_ability_purchase_window", AnalyticsStepGroup),
                    screen.Highlight(UIElementIdFactory.AbilityPoolCardPurchaseButton(_ability!))),
            },
            new TutorialStep
            {
                active = () => screen.NoDialogBut(typeof(AbilityWindow)) && ChosenAbility() is not null,
                run = () =>
                {
                    var ability = _ability!;
                    return new CompositeDisposable(
                        LogStepStart("006_ability_purchase_purchase", AnalyticsStepGroup),
                        screen.Highlight(UIElementIdFactory.AbilityBuyButton(ability)),
                        Disposable.Create(() =>
                        {
                            // Asked of the rules as the sub-step ends: if the window is closed
                            // without a purchase, the code is not AlreadyBought, the step stays
                            // unfinished and the earlier sub-steps can lead back here.
                            if (meta.abilities.rules.CanBuy(ability) == AbilityBuyErrorCode.AlreadyBought)
                            {
                                FinishStep();
                            }
                        }));
                },
            },
        ]);
    }

    protected override bool IsActiveImpl()
    {
        var rules = _meta.abilities.rules;
        return rules.GetCategories().SelectMany(rules.GetAbilities).Any(ability => rules.CanBuy(ability) == AbilityBuyErrorCode.None);
    }

    /// <summary>The first ability that could be bought when first asked; never chosen again.</summary>
    private AbilityRef? ChosenAbility()
    {
        if (!_isAbilityChosen)
        {
            var rules = _meta.abilities.rules;
            // Takes categories and their abilities in the order the rules list them. When nothing
            // can be bought the result is null, the flag below stays false and the next call
            // searches again.
            _ability = rules.GetCategories().SelectMany(rules.GetAbilities).FirstOrDefault(ability => rules.CanBuy(ability) == AbilityBuyErrorCode.None);
            _isAbilityChosen = _ability is not null;
        }

        return _ability;
    }
}
