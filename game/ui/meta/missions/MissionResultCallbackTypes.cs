namespace Trn.Ost.UI.Meta;

/// <summary>The follow-up a result dialog's player chose.</summary>
public enum MissionResultCallbackTypes
{
    HomePage = 0,
    Restart = 1,
    StartNext = 2,
    ShowHeroes = 3,
    ShowAbilities = 4,
}
