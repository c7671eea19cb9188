namespace Trn.Ost.Portable;

/// <summary>Tests the flag sets that rule checks return.</summary>
public static class CheckFlags
{
    /// <summary>Whether the value holds the flag; asking for 0 (no error) is true exactly for a clean value.</summary>
    public static bool IsFlagExists(int flagsValue, int flag) => (flagsValue & flag) != 0 || (flagsValue == 0 && flag == 0);
}
