/*
 * Builds four tabs through one local function, which gives each its selected, highlighted and
 * badge streams. A tab's select request only writes selectedBottomTab; the selected flags then
 * follow from the UI model's change stream, so the UI model stays the single holder of the
 * selection.
 */
using System.Reactive;
using System.Reactive.Linq;
using Orn.Portable.Reference;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Kap.Meta.Model;
using Trn.Ost;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.UI.Meta.Tutorial;

namespace Trn.UI.Meta.Landing;

/// <summary>The main menu's bar of four tabs; it writes the selected tab into the UI model.</summary>
public sealed class BottomPanelViewModel : WithCompositeDisposable
{
    public BottomPanelViewModel(IMetaModel meta, IMetaUIModel uiModel, IRootViewModel rootViewModel, BottomPanelTabViewModelFactoryDelegate tabFactory)
    {
        // The bar's configuration must be present: a null one fails on the next line.
        var config = meta.configRef.bottomBarConfig!;
        homeTab = Tab(MainMenuTab.Home, config.homeTab!, static _ => false);
        abilitiesTab = Tab(MainMenuTab.Abilities, config.abilitiesTab!, static m => m.badges.ability.IsNewAny());
        shopTab = Tab(MainMenuTab.Shop, config.shopTab!, static m => m.badges.store.IsNewAny());
        heroesTab = Tab(MainMenuTab.Heroes, config.heroesTab!, static m => m.badges.hero.IsNewAny());

        BottomPanelTabViewModel Tab(MainMenuTab tab, BottomBarTabRef tabRef, Func<IMetaModel, bool> isNew)
        {
            var isSelected = uiModel.changed.Select(_ => uiModel.selectedBottomTab == tab);
            // Both sources are merged because the result depends on both: opening a dialog can
            // drop the highlight without a UI model change. The property starts false and hands
            // its latest value to late subscribers.
            var isHighlighted = new ReactiveProperty<bool>(false).AddTo(this);
            uiModel.changed.Merge(rootViewModel.changed)
                .Select(_ => uiModel.IsElementHighlighted(UIElementIdFactory.BottomBarTab(tab)) && !AnyOrdinaryDialog(rootViewModel))
                .Subscribe(value => isHighlighted.Value = value)
                .AddTo(this);
            // Sampling by frame lets several model changes within one frame cost a single badge
            // check.
            var isNewAny = meta.changed.Sample(FrameStreams.EveryUpdate()).Select(_ => isNew(meta));
            return tabFactory(isSelected, isHighlighted, isNewAny, () => uiModel.selectedBottomTab = tab, tabRef).AddTo(this);
        }
    }

    [ViewBindable]
    public BottomPanelTabViewModel homeTab { get; }

    [ViewBindable]
    public BottomPanelTabViewModel abilitiesTab { get; }

    [ViewBindable]
    public BottomPanelTabViewModel shopTab { get; }

    [ViewBindable]
    public BottomPanelTabViewModel heroesTab { get; }

    /// <summary>
    /// Tutorial dialogs do not count: with only one of them open the highlight stays, but any other
    /// dialog beside it suppresses it.
    /// </summary>
    private static bool AnyOrdinaryDialog(IRootViewModel rootViewModel) =>
        rootViewModel.GetActiveDialogs().Any(static dialog => dialog is not IMetaTutorialDialog);
}
