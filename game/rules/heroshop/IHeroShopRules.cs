namespace Trn.Ost.Portable;

/// <summary>Hero-shop draws.</summary>
public interface IHeroShopRules
{
}
