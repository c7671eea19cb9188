using Trn.Ost.Portable;

namespace Game.Tests.Rules.Player;

public class PlayerRulesTests
{
    private readonly RulesWorld world = new();

    private IPlayerRules Player => world.Rules.player;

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
    public void ANameIsCheckedInTheSharedOrder(string name, NicknameChangeError expected) =>
        Assert.Equal(expected, Player.CheckNicknameChange(name));

    [Fact]
    public void ANewPlayerMayChangeTheNameTwice()
    {
        Assert.Equal(NicknameChangeError.None, Player.ChangeNickname("First"));
        Assert.Equal(1, Player.GetNicknameChangesRemaining());
        Assert.Equal(NicknameChangeError.None, Player.ChangeNickname("Second"));

        var before = world.Json();
        Assert.Equal(NicknameChangeError.AlreadyChanged, Player.ChangeNickname("Second"));
        Assert.Equal(NicknameChangeError.AlreadyChanged, Player.ChangeNickname("x"));
        Assert.Equal(before, world.Json());
        Assert.Equal((0, 2, "Second"), (Player.GetNicknameChangesRemaining(), Player.GetTotalNicknameChangeCount(), Player.GetProfile().nickname));
    }
}
