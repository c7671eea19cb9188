namespace Trn.Ost.Portable;

/// <summary>Validates and changes the nickname; the first change is free, so a new player may change it twice.</summary>
public sealed class PlayerRules(IPlayRules playRules) : IPlayerRules
{
    public const int NICKNAME_LENGTH_MIN = 2;
    public const int NICKNAME_LENGTH_MAX = 15;

    private PlayerState Player => playRules.gameState.player!;

    public string? GetNickname() => Player.nickName;

    public int GetNicknameChangesRemaining() => Player.nicknameChangesRemaining;

    public int GetTotalNicknameChangeCount() => Player.totalNicknameChangeCount;

    /// <summary>The first test that fails, in the shared order; lengths count UTF-16 units; control and direction marks count as prohibited symbols.</summary>
    public NicknameChangeError CheckNicknameChange(string newName)
    {
        if (Player.nicknameChangesRemaining < 1)
        {
            return NicknameChangeError.AlreadyChanged;
        }

        if (string.Equals(newName, Player.nickName, StringComparison.Ordinal))
        {
            return NicknameChangeError.TheSame;
        }

        if (newName.Length < NICKNAME_LENGTH_MIN)
        {
            return NicknameChangeError.TooShort;
        }

        if (newName.Length > NICKNAME_LENGTH_MAX)
        {
            return NicknameChangeError.TooLong;
        }

        if (newName.Trim().Length == 0)
        {
            return NicknameChangeError.Whitespaces;
        }

        var restricted = playRules.configRef.restrictedChars ?? string.Empty;
        if (newName.AsSpan().IndexOfAny(restricted) >= 0)
        {
            return NicknameChangeError.ProhibitedSymbols;
        }

        return newName.Any(IsControl) ? NicknameChangeError.ProhibitedSymbols : NicknameChangeError.None;
    }

    /// <summary>A control character, or a mark that turns the direction of the text around it.</summary>
    private static bool IsControl(char c) =>
        char.IsControl(c) || c is '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');

    public NicknameChangeError ChangeNickname(string newName)
    {
        var error = CheckNicknameChange(newName);
        if (error != NicknameChangeError.None)
        {
            return error;
        }

        Player.nickName = newName;
        if (Player.totalNicknameChangeCount > 0)
        {
            Player.nicknameChangesRemaining--;
        }

        Player.totalNicknameChangeCount++;
        return NicknameChangeError.None;
    }

    public PlayerProfile GetProfile()
    {
        var profile = new PlayerProfile();
        FillProfile(profile);
        return profile;
    }

    public void FillProfile(PlayerProfile profile) => profile.nickname = GetNickname();
}
