using Orn.DI;
using Orn.Portable.Reference;
using Trn.Kap.Meta.Model;
using Trn.Meta.Views;
using Trn.Ost;
using Trn.Ost.UI.Game;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Trn.Kap.Meta;

/// <summary>The meta scope's hero shop page and the openers of its chance dialog and fanfares; each dialog goes after its close.</summary>
public static class ShopScreens
{
    public static HeroShopPageViewModelFactory Page(IScope scope) => () => new HeroShopPageViewModel(
        scope.Resolve<IMetaModel>(), scope.Resolve<IMetaUIModel>(), scope.Resolve<PriceButtonViewModelFactory>(), scope.Resolve<ShowHeroPurchasedOneFanfare>(),
        scope.Resolve<ShowHeroPurchasedTenFanfare>(), scope.Resolve<ShowHeroShopChanceDialog>(), scope.Resolve<GameConfigRef>().heroShop!);

    public static ShowHeroShopChanceDialog ChanceDialog(IScope scope) => (stack, ct) => Show(scope, new HeroShopChanceInfoDialogViewModel(stack), ct);

    public static ShowHeroPurchasedOneFanfare OneFanfare(IScope scope) => (hero, stack, ct) =>
        Show(scope, new HeroPurchasedOneFanfareViewModel(hero, stack, scope.Resolve<HeroBasicViewModelFactory>()), ct);

    public static ShowHeroPurchasedTenFanfare TenFanfare(IScope scope) => (heroes, stack, ct) =>
        Show(scope, new HeroPurchasedTenFanfareViewModel(heroes, stack, scope.Resolve<HeroBasicViewModelFactory>()), ct);

    private static async Task Show<T>(IScope scope, T dialog, CancellationToken ct)
        where T : WithCompositeDisposable, IRootDialogViewModel
    {
        using (dialog)
        {
            await scope.Resolve<IRootViewModel>().ShowDialog(dialog, false, ct);
        }
    }
}
