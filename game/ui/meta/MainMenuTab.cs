namespace Trn.Ost.UI.Meta;

/// <summary>The pages of the main menu's bottom tab bar.</summary>
public enum MainMenuTab
{
    Home = 0,
    Abilities = 1,
    Shop = 2,
    Heroes = 3,
}
