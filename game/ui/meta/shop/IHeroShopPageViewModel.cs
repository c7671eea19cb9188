/*
 * Member-less interface that lets code refer to HeroShopPageViewModel without its concrete type.
 */
namespace Trn.Ost.UI.Meta;

public interface IHeroShopPageViewModel;
