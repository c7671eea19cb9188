/*
 * Holds the fixed category and id pairs that rules pass to StartEcoTransaction, as AbilitiesRules
 * does with AbilityShop.
 */
namespace Trn.Ost.Portable;

/// <summary>The causes of the rules' economy transactions.</summary>
public sealed class EcoSource : IEcoSource
{
    public static readonly EcoSource HeroShop = new("GAME", "shop");
    public static readonly EcoSource AbilityShop = new("GAME", "abil");
    public static readonly EcoSource Fuse = new("FUSE", "fuse");
    public static readonly EcoSource LvlUp = new("LVLUP", "lvlup");
    public static readonly EcoSource GameSession = new("GAME", "battle");

    /// <summary>
    /// Private, so the static instances above are the only ones and a new cause is added there.
    /// </summary>
    private EcoSource(string category, string id)
    {
        this.category = category;
        this.id = id;
    }

    public string category { get; }

    public string id { get; }
}
