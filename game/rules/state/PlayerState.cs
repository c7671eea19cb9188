namespace Trn.Ost.Portable;

/// <summary>The shown nickname and its change counters.</summary>
public class PlayerState
{
    public string? nickName;
    public int nicknameChangesRemaining;
    public int totalNicknameChangeCount;
}
