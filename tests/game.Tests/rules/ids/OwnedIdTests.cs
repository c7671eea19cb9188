/*
 * Tests the hero and equipment id types: how the codec reads them, what counts as null, and how
 * equality, hashing and text work. The decoding tests go through IdHolder, whose fields give the
 * codec a typed place for each kind of id.
 */
using Trn.Ost.Portable;
using Trn.Reference;

namespace Game.Tests.Rules.Ids;

public class OwnedIdTests
{
    [Theory]
    [InlineData("\"-1\"", -1)]
    [InlineData("\"0\"", 0)]
    [InlineData("\"12\"", 12)]
    [InlineData("12", 12)]
    public void AHeroIdReadsFromAStringOrANumber(string text, long id)
    {
        // The text is pasted in raw, so its own quotes decide whether the codec meets a JSON
        // string or a number.
        var slot = RulesWorld.Codec().Decode<IdHolder>("{\"hero\":" + text + "}")!;

        Assert.Equal(id, slot.hero!.id);
        // Only negative ids count as null here; 0 is a real id, that of HeroId.Main.
        Assert.Equal(id < 0, slot.hero.IsNull());
    }

    [Fact]
    public void AMalformedIdFailsWithTheCodecsText()
    {
        var error = Assert.Throws<FormatException>(() => RulesWorld.Codec().Decode<IdHolder>("{\"item\":\"1a\"}"));

        Assert.Equal("Invalid long number format: 1a", error.Message);
    }

    [Fact]
    public void HeroIdsCompareByIdAndAbsence()
    {
        HeroId? absent = null;

        Assert.True(HeroId.Null == new HeroId(-1));
        Assert.True(new HeroId(0) == HeroId.Main);
        Assert.False(HeroId.Main == absent);
        Assert.True(absent == null);
        Assert.Equal(new HeroId(5).GetHashCode(), new HeroId(5).GetHashCode());
        // The hash is the high 32 bits XOR the low ones: 1 ^ 2 = 3 here.
        Assert.Equal((int)(0x1_0000_0002L >> 32) ^ 2, new HeroId(0x1_0000_0002L).GetHashCode());
        Assert.Equal("-1", HeroId.Null.ToString());
    }

    [Fact]
    public void AnEquipmentIdIsNeverEqualToAHeroIdOfTheSameNumber()
    {
        Assert.False(new EquipmentId(3).Equals(new HeroId(3)));
        Assert.False(new HeroId(3).Equals(new EquipmentId(3)));
        Assert.True(new EquipmentId(3).Equals((object)new EquipmentId(3)));
        Assert.True(EquipmentId.Null.IsNull());
    }

    /// <summary>A record holding both kinds of ids.</summary>
    public sealed class IdHolder
    {
        public HeroId? hero;
        public EquipmentId? item;
    }
}
