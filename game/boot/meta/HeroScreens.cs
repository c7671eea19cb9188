using Orn.DI;
using Orn.RxMvvm;
using Trn.Game.Simulation;
using Trn.Kap.Meta.Model;
using Trn.Meta.Views;
using Trn.Ost;
using Trn.Ost.UI.Game;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Threading;

namespace Trn.Kap.Meta;

/// <summary>The meta scope's heroes page factory and the openers of the hero dialogs and the squad window.</summary>
public static class HeroScreens
{
    public static HeroesPageViewModelFactory HeroesPage(IScope scope) => () => new HeroesPageViewModel(
        scope.Resolve<IMetaModel>(), scope.Resolve<HeroViewModelFactory>(), scope.Resolve<ShowHeroInfoDialog>(), scope.Resolve<IMetaUIModel>(),
        scope.Resolve<IEvaluator>());

    /// <summary>The dialog goes on every end of its showing; a failure reaches the unhandled-failure path.</summary>
    public static ShowHeroInfoDialog HeroInfo(IScope scope) => (heroId, ct) => Show(scope, ct, () => new HeroInfoDialogViewModel(
        heroId, scope.Resolve<IMetaModel>(), scope.Resolve<IMetaUIModel>(), scope.Resolve<HeroViewModelFactory>(), scope.Resolve<ShowHeroPowerUpDialog>(),
        scope.Resolve<EquipmentItemSlotViewModelFactory>(), scope.Resolve<ITooltipManager>(), scope.Resolve<NotifyBadgeViewModelFactoryDelegate>(),
        scope.Resolve<AbilityViewModelFactory>())).Await(CancellationToken.None);

    /// <summary>The dialog goes on every end of its showing; a failure reaches the unhandled-failure path.</summary>
    public static ShowHeroPowerUpDialog PowerUp(IScope scope) => (heroId, ct) => Show(scope, ct, () => new HeroPowerUpDialogViewModel(
        heroId, scope.Resolve<IMetaModel>(), scope.Resolve<IMetaUIModel>(), scope.Resolve<HeroViewModelFactory>(),
        scope.Resolve<MultipleSelectableHeroFactory>(), scope.Resolve<PriceButtonViewModelFactory>(), scope.Resolve<TopPanelViewModelFactory>(),
        scope.Resolve<ShowEmptyDialogDelegate>(), scope.Resolve<ShowHeroRankUpFanfare>(), scope.Resolve<IEvaluator>(),
        scope.Resolve<ShowLocalizedTextHint>())).Await(CancellationToken.None);

    /// <summary>The fanfare goes after a normal close; the task ends then.</summary>
    public static ShowHeroRankUpFanfare RankUpFanfare(IScope scope) => async (rankedUpHero, stack, ct) =>
    {
        var fanfare = new HeroRankUpFanfareViewModel(scope.Resolve<IMetaModel>(), rankedUpHero, stack);
        await scope.Resolve<IRootViewModel>().ShowDialog(fanfare, true, ct);
        fanfare.Dispose();
    };

    /// <summary>The window goes after a normal close.</summary>
    public static ShowSquadWindow Squad(IScope scope) => ct => ShowSquad(scope, ct).Await(CancellationToken.None);

    private static async Task ShowSquad(IScope scope, CancellationToken ct)
    {
        var window = new SquadWindowViewModel(
            scope.Resolve<IMetaModel>(), scope.Resolve<IMetaUIModel>(), scope.Resolve<HeroViewModelFactory>(), scope.Resolve<MultipleSelectableHeroFactory>(),
            scope.Resolve<IEvaluator>(), scope.Resolve<ShowLocalizedTextHint>());
        await scope.Resolve<IRootViewModel>().ShowDialog(window, true, ct);
        window.Dispose();
    }

    private static async Task Show<T>(IScope scope, CancellationToken ct, Func<T> create)
        where T : WithCompositeDisposable, IRootDialogViewModel
    {
        using var dialog = create();
        await scope.Resolve<IRootViewModel>().ShowDialog(dialog, true, ct);
    }
}
