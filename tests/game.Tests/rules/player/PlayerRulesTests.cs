/*
 * Checks the nickname rules on a fresh world, through CheckNicknameChange for the verdict and
 * ChangeNickname for the effect. Some names break two rules at once, which pins the order of the
 * checks. Refused changes are compared with the world's JSON taken beforehand, so a refusal must
 * leave no trace in the state.
 */
using Trn.Ost.Portable;

namespace Game.Tests.Rules.Player;

public class PlayerRulesTests
{
    private readonly RulesWorld world = new();

    private IPlayerRules Player => world.Rules.player;

    /// <summary>
    /// The rows fix both the limits and the precedence. Lengths 2 and 15 pass, 1 and 16 fail. A
    /// single space is TooShort before it is Whitespaces, two tabs are Whitespaces before
    /// ProhibitedSymbols, and fifteen letters plus a direction mark are TooLong first. The
    /// comparison with the current name is case-sensitive, so player differs from Player. Control
    /// characters fail, while the no-break space, the joiner and the paragraph separator pass.
    /// </summary>
    [Theory]
    [InlineData("ab", NicknameChangeError.None)]
    [InlineData("a", NicknameChangeError.TooShort)]
    [InlineData("abcdefghijklmno", NicknameChangeError.None)]
    [InlineData("abcdefghijklmnop", NicknameChangeError.TooLong)]
    [InlineData("   ", NicknameChangeError.Whitespaces)]
    [InlineData(" ", NicknameChangeError.TooShort)]
    [InlineData(" a b ", NicknameChangeError.None)]
    [InlineData("Bob<", NicknameChangeError.ProhibitedSymbols)]
    [InlineData("Player", NicknameChangeError.TheSame)]
    [InlineData("player", NicknameChangeError.None)]
    [InlineData("Zo\u00EB\u6570\u636E\U0001F600\u202Eab", NicknameChangeError.ProhibitedSymbols)]
    [InlineData("a\u0000b", NicknameChangeError.ProhibitedSymbols)]
    [InlineData("a\tb", NicknameChangeError.ProhibitedSymbols)]
    [InlineData("ab\n", NicknameChangeError.ProhibitedSymbols)]
    [InlineData("a\u001Fb", NicknameChangeError.ProhibitedSymbols)]
    [InlineData("a\u007Fb", NicknameChangeError.ProhibitedSymbols)]
    [InlineData("a\u0080b", NicknameChangeError.ProhibitedSymbols)]
    [InlineData("a\u009Fb", NicknameChangeError.ProhibitedSymbols)]
    [InlineData("\t\t", NicknameChangeError.Whitespaces)]
    [InlineData("abcdefghijklmno\u202E", NicknameChangeError.TooLong)]
    [InlineData("a\u00A0b", NicknameChangeError.None)]
    [InlineData("a\u200Db", NicknameChangeError.None)]
    [InlineData("a\u2029b", NicknameChangeError.None)]
    [InlineData("Zo\u00EB\u6570\u636E\U0001F600", NicknameChangeError.None)]
    public void ANameIsCheckedInTheSharedOrder(string name, NicknameChangeError expected) =>
        Assert.Equal(expected, Player.CheckNicknameChange(name));

    /// <summary>
    /// The mark is appended to a four-letter stem, giving five characters, so length cannot be the
    /// reason for the refusal.
    /// </summary>
    [Theory]
    [InlineData('\u200E')]
    [InlineData('\u200F')]
    [InlineData('\u202A')]
    [InlineData('\u202B')]
    [InlineData('\u202C')]
    [InlineData('\u202D')]
    [InlineData('\u202E')]
    [InlineData('\u2066')]
    [InlineData('\u2067')]
    [InlineData('\u2068')]
    [InlineData('\u2069')]
    public void EveryDirectionMarkIsAProhibitedSymbolAndTheNameStaysAsItWas(char mark)
    {
        var before = world.Json();

        Assert.Equal(NicknameChangeError.ProhibitedSymbols, Player.ChangeNickname("Rook" + mark));
        Assert.Equal(before, world.Json());
    }

    [Fact]
    public void ANewPlayerMayChangeTheNameTwice()
    {
        Assert.Equal(NicknameChangeError.None, Player.ChangeNickname("First"));
        Assert.Equal(1, Player.GetNicknameChangesRemaining());
        Assert.Equal(NicknameChangeError.None, Player.ChangeNickname("Second"));

        var before = world.Json();
        // With no changes left the allowance is tested first: Second equals the current name and x
        // is too short, yet both give AlreadyChanged.
        Assert.Equal(NicknameChangeError.AlreadyChanged, Player.ChangeNickname("Second"));
        Assert.Equal(NicknameChangeError.AlreadyChanged, Player.ChangeNickname("x"));
        Assert.Equal(before, world.Json());
        Assert.Equal((0, 2, "Second"), (Player.GetNicknameChangesRemaining(), Player.GetTotalNicknameChangeCount(), Player.GetProfile().nickname));
    }
}
