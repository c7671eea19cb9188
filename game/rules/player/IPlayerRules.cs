/*
 * Lets a caller read the nickname and its change counters, test a proposed name and apply it.
 */
namespace Trn.Ost.Portable;

/// <summary>The player's nickname and its limited changes.</summary>
public interface IPlayerRules
{
    string? GetNickname();

    int GetNicknameChangesRemaining();

    NicknameChangeError CheckNicknameChange(string newName);

    NicknameChangeError ChangeNickname(string newName);

    PlayerProfile GetProfile();

    int GetTotalNicknameChangeCount();
}
