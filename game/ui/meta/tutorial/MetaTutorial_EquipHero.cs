/*
 * Shows the player how to put an item into an empty slot of the main hero. IsActiveImpl does the
 * choosing: each call rewrites the hero, slot and item fields, and the sub-steps built in the
 * constructor read them when they start, so they point at what the latest call found. The last
 * sub-step works on its own copy of hero and slot, because those fields may move on to another
 * slot as soon as the first is filled.
 */
using System.Reactive.Disposables;
using Orn.Localization;
using Orn.Portable.Reference;
using Trn.Game;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Trn.UI.Meta.Tutorial;

/// <summary>
/// A message once, then the Heroes tab, the main hero's card, its first empty slot that an item fits and that item;
/// done when the slot pointed at as the item was offered is filled.
/// </summary>
public sealed class MetaTutorial_EquipHero : MetaTutorialBase<TutorialEquipHeroRef>, ITutorialStep
{
    public static readonly string AnalyticsStepGroup = "hero_equip";

    private HeroId _heroId = HeroId.Null;
    private HeroRef? _heroRef;
    /// <summary>
    /// Set together with _slotRef, so the two describe the same slot. After a search that found
    /// nothing they hold the last slot looked at, which is no offer to the player.
    /// </summary>
    private int _slotIndex = -1;
    private EquipmentSlotRef? _slotRef;
    private EquipmentId _equipmentId = EquipmentId.Null;
    private bool _isMessageShown;

    public MetaTutorial_EquipHero(
        TutorialEquipHeroRef tutorialMetaStepRef, IMetaUIModel uiModel, IMetaModel meta, IRootViewModel root, ShowMetaTutorialMessageWindowDelegate showMessage)
        : base(tutorialMetaStepRef, meta)
    {
        var screen = new TutorialScreen(uiModel, root);
        var message = new LocalizedStringId(tutorialMetaStepRef.message ?? string.Empty, string.Empty);
        _sequence = new TutorialStepSequence(IsSequenceActive, [
            new TutorialStep
            {
                active = () => !screen.IsTab(MainMenuTab.Heroes) && screen.NoDialogButTutorial(),
                run = () =>
                {
                    var run = new CompositeDisposable();
                    // The flag is kept for the life of the instance, so leaving the Heroes tab
                    // again brings back the highlight without the message.
                    if (!_isMessageShown)
                    {
                        _isMessageShown = true;
                        run.Add(LogStepStart("013_hero_equip_dialog", AnalyticsStepGroup));
                        run.Add(showMessage(message, () => LogStepStart("014_hero_equip_window", AnalyticsStepGroup)));
                    }

                    run.Add(screen.Highlight(UIElementIdFactory.BottomBarTab(MainMenuTab.Heroes)));
                    return run;
                },
            },
            new TutorialStep
            {
                active = () => screen.IsTab(MainMenuTab.Heroes) && screen.NoDialog(),
                run = () => new CompositeDisposable(
                    LogStepStart("015_hero_equip_select", AnalyticsStepGroup),
                    screen.Highlight(UIElementIdFactory.HeroListItem(_heroId.id))),
            },
            new TutorialStep
            {
                active = () => screen.NoDialogBut(typeof(HeroInfoDialogViewModel)),
                run = () => new CompositeDisposable(
                    LogStepStart("016_hero_equip_slot", AnalyticsStepGroup),
                    screen.Highlight(UIElementIdFactory.HeroEquipmentSlot(_slotIndex))),
            },
            new TutorialStep
            {
                active = () => screen.NoDialogBut(typeof(HeroInfoDialogViewModel), typeof(EquipmentListDialogViewModel))
                    && _slotRef is not null && IsEmpty(meta.heroes.GetEquippedItem(_heroId, _slotRef)),
                run = () =>
                {
                    // Copied at the start because IsActiveImpl may point the fields at the next
                    // empty slot; testing the fields later would then look at the wrong slot.
                    var (hero, slot) = (_heroId, _slotRef!);
                    void FinishWhenFilled()
                    {
                        // Runs on model changes and again at disposal. While the copied slot is
                        // still empty it does nothing, so closing the item list without a choice
                        // leaves the step unfinished.
                        if (!IsEmpty(meta.heroes.GetEquippedItem(hero, slot)))
                        {
                            FinishStep();
                        }
                    }

                    // Another empty slot may qualify next, so that this sub-step need not end: the change of the model decides.
                    return new CompositeDisposable(
                        LogStepStart("017_hero_equip_assign", AnalyticsStepGroup),
                        screen.Highlight(UIElementIdFactory.Equipment(_equipmentId.id)),
                        meta.changed.Subscribe(_ => FinishWhenFilled()),
                        Disposable.Create(FinishWhenFilled));
                },
            },
        ]);
    }

    protected override bool IsActiveImpl()
    {
        var heroes = _meta.heroes;
        _heroId = heroes.GetMainHeroId();
        _heroRef = heroes.GetRef(_heroId);
        // A hero with no category or no list of suitable equipment gets an empty list, so the loop
        // is skipped and the step is inactive.
        var slots = _heroRef.category?.suitableEquipments ?? [];
        for (var index = 0; index < slots.Count; index++)
        {
            (_slotIndex, _slotRef) = (index, slots[index]);
            // Filled slots are passed over. If slot 0 is filled, slot 1 is empty with nothing to
            // fit and slot 2 is empty with a fitting item, the search stops with _slotIndex at 2.
            if (!IsEmpty(heroes.GetEquippedItem(_heroId, _slotRef)))
            {
                continue;
            }

            // No fitting item may show up as null or as a null id; either way the search goes on
            // to the next slot, and _equipmentId changes only when a real item is found.
            if (_meta.equipment.GetAvailableToEquipEquipmentIds(_heroId, _slotRef).FirstOrDefault() is { } item && !item.IsNull())
            {
                _equipmentId = item;
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Both forms of "nothing equipped", a missing id and the null id, count as empty.
    /// </summary>
    private static bool IsEmpty(EquipmentId? item) => item is null || item.IsNull();
}
