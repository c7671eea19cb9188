/*
 * Pins down how UI element ids are compared, hashed, printed and built by the UIElementIdFactory
 * methods. An id is a name plus a 32-bit hash, and two ids match only if both parts match. The
 * factory tests therefore check which input each method reduces to that hash: a number, an
 * entity's id or an object's identity.
 */
using Orn.Portable.Reference;
using Trn.Game;
using Trn.Ost.UI.Meta;
using Trn.Reference;
using static Trn.Ost.UI.Meta.UIElementIdFactory;

namespace Game.Tests.Ui.Meta;

public class UIElementIdTests
{
    [Theory]
    [InlineData(null, 7)]
    [InlineData(null, -3)]
    [InlineData("Hero", 7)]
    [InlineData("Hero", int.MinValue)]
    [InlineData("", 0)]
    public void The_hash_code_is_the_hash_alone_without_a_name_else_the_names_hash_times_397_xor_the_hash_wrapping(string? name, int hash)
    {
        // Only null skips the name, so (null, 7) gives 7 while an empty name still goes through
        // the formula. String hashes differ between processes, so the expected value is computed
        // here rather than written as a constant.
        var expected = name is null ? hash : unchecked((StringComparer.Ordinal.GetHashCode(name) * 397) ^ hash);

        Assert.Equal(expected, new UIElementId(name, hash).GetHashCode());
        Assert.Equal($"{name}_{hash}", new UIElementId(name, hash).ToString());
    }

    [Fact]
    public void Ids_are_equal_only_with_ordinally_equal_names_and_equal_hashes()
    {
        Assert.Equal(new UIElementId(null, 1), new UIElementId(null, 1));
        Assert.NotEqual(new UIElementId(null, 1), new UIElementId("", 1));
        Assert.NotEqual(new UIElementId("Hero", 1), new UIElementId("hero", 1));
        Assert.NotEqual(HeroListItem(1), HeroListItem(2));
        Assert.NotEqual(HeroListItem(1), MultipleSelectableHero(1));
        Assert.True(HeroListItem(5) == new UIElementId("Hero", 5));
    }

    [Fact]
    public void Long_ids_keep_their_low_32_bits()
    {
        const long h = 123_456_789;

        // Adding 2^32 changes only bits above the low 32, so both calls give the same id.
        Assert.Equal(HeroListItem(h), HeroListItem(h + (1L << 32)));
        // As a long, -1 has its low 32 bits all set, exactly like uint.MaxValue; read as an int
        // both become -1.
        Assert.Equal(Equipment(-1), Equipment(uint.MaxValue));
        Assert.Equal(-1, MultipleSelectableHero(0xFFFF_FFFFL).hash);
    }

    [Fact]
    public void A_mission_dialog_of_an_empty_or_absent_id_is_any_mission_dialog()
    {
        Assert.Equal(AnyMissionDialog(), MissionDialog(EntityRefId.Null));
        Assert.Equal(AnyMissionDialog(), MissionDialog(new EntityRefId(null)));
        Assert.NotEqual(AnyMissionDialog(), MissionDialog(new EntityRefId("m1")));
        Assert.Equal(MissionDialog(new EntityRefId("m1")), MissionDialog(new EntityRefId("m1")));
    }

    [Fact]
    public void Entity_keys_follow_the_entitys_identity_or_its_id()
    {
        // Neither ability has an id set here, so only object identity can tell them apart: the
        // same instance gives equal keys, another instance does not.
        AbilityRef fire = new(), copy = new();
        var tab = new BottomBarTabRef { id = new EntityRefId("tab.shop") };
        var mission = new MissionRef { id = new EntityRefId("m1") };

        Assert.Equal(AbilityPoolCard(fire), AbilityPoolCard(fire));
        Assert.NotEqual(AbilityPoolCard(fire), AbilityPoolCard(copy));
        Assert.NotEqual(AbilityPoolCard(fire), AbilityBuyButton(fire));
        // Tabs and missions are keyed by id instead, so separate objects with the same id share a
        // key.
        Assert.Equal(BottomBarBadge(tab), BottomBarBadge(new BottomBarTabRef { id = new EntityRefId("tab.shop") }));
        Assert.Equal(new UIElementId("BottomBarBadge", tab.id.GetHashCode()), BottomBarBadge(tab));
        Assert.Equal(HomePageMissionMapPoint(mission), HomePageMissionMapPoint(new MissionRef { id = new EntityRefId("m1") }));
        Assert.Equal(new UIElementId("BottomBarTab", 3), BottomBarTab(MainMenuTab.Heroes));
    }
}
