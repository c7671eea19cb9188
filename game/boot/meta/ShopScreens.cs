using Orn.DI;
using Orn.Portable.Reference;
using Trn.Kap.Meta.Model;
using Trn.Meta.Views;
using Trn.Ost;
using Trn.Ost.UI.Game;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Trn.Kap.Meta;

/// <summary>
/// The meta scope's hero shop page and the openers of its chance dialog and fanfares. The openers take the root view model
/// (and the fanfares the hero card factory) once, when they are made; each dialog goes after a normal close.
/// </summary>
public static class ShopScreens
{
    public static HeroShopPageViewModelFactory Page(IScope scope) => () => new HeroShopPageViewModel(
        scope.Resolve<IMetaModel>(), scope.Resolve<IMetaUIModel>(), scope.Resolve<PriceButtonViewModelFactory>(), scope.Resolve<ShowHeroPurchasedOneFanfare>(),
        scope.Resolve<ShowHeroPurchasedTenFanfare>(), scope.Resolve<ShowHeroShopChanceDialog>(), scope.Resolve<GameConfigRef>().heroShop!);

    public static ShowHeroShopChanceDialog ChanceDialog(IScope scope)
    {
        var root = scope.Resolve<IRootViewModel>();
        return (stack, ct) => Show(root, new HeroShopChanceInfoDialogViewModel(stack), ct);
    }

    public static ShowHeroPurchasedOneFanfare OneFanfare(IScope scope)
    {
        var root = scope.Resolve<IRootViewModel>();
        var heroes = scope.Resolve<HeroBasicViewModelFactory>();
        return (hero, stack, ct) => Show(root, new HeroPurchasedOneFanfareViewModel(hero, stack, heroes), ct);
    }

    public static ShowHeroPurchasedTenFanfare TenFanfare(IScope scope)
    {
        var root = scope.Resolve<IRootViewModel>();
        var heroes = scope.Resolve<HeroBasicViewModelFactory>();
        return (list, stack, ct) => Show(root, new HeroPurchasedTenFanfareViewModel(list, stack, heroes), ct);
    }

    private static async Task Show<T>(IRootViewModel root, T dialog, CancellationToken ct)
        where T : WithCompositeDisposable, IRootDialogViewModel
    {
        await root.ShowDialog(dialog, false, ct);
        dialog.Dispose();
    }
}
