namespace Trn.Cheats;

/// <summary>Makes a parameter of any value type without options.</summary>
public static class CheatParamAOTTest
{
    public static CheatCommandParam<T> Create<T>(string name, T defaultValue) => new(name, defaultValue, null);
}
