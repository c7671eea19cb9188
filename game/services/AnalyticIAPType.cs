namespace Trn.Services;

/// <summary>What kind of store purchase an analytics event reports.</summary>
public enum AnalyticIAPType
{
    LTO = 0,
    OTO = 1,
    Pack = 2,
    BattlePass = 3,
}
