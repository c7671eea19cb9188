using System.Reactive.Linq;
using Game.Tests.Meta.ValueUpgrade;
using Game.Tests.Ui.Root;
using Orn.Portable.Reference;
using Orn.RxMvvm;
using Trn.Game;
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Game.Tests.Ui.Root.Widgets;

public sealed class HintsAndBadgesTests : IDisposable
{
    private readonly RootFixture _root = new();

    public void Dispose() => _root.Dispose();

    [Fact]
    public async Task A_badge_made_without_a_stream_shows_a_single_false()
    {
        var values = await new NotifyBadgeViewModel(null).isNew.ToList();
        Assert.Equal([false], values);
    }

    [Fact]
    public void A_text_hint_shows_until_its_view_hides_it_and_is_then_disposed()
    {
        var show = Hints.ShowText(Hints.Factory, _root.Root);

        _root.OnMainThread(() => show("first"));
        _root.OnMainThread(() => show("second"));
        var hints = _root.Root.hints.Cast<TextHintViewModel>().ToList();
        Assert.Equal(["first", "second"], hints.Select(h => h.text));

        _root.OnMainThread(() => hints[1].Hide());
        _root.Step(2);

        Assert.Equal([hints[0]], _root.Root.hints);
        Assert.True(hints[1].IsDisposed);
    }

    public static TheoryData<TooltipContext, TooltipContext, bool> Keys()
    {
        var (hero, otherHero) = (new HeroId(1), new HeroId(2));
        var gold = new CurrencyRef();
        var ability = new AbilityRef();
        return new()
        {
            { Tooltips.HeroInfo(hero), Tooltips.HeroInfo(new HeroId(1)), true },
            { Tooltips.HeroInfo(hero), Tooltips.HeroInfo(otherHero), false },
            { Tooltips.HeroInfo(hero), Tooltips.HeroAbility(hero), false },
            { Tooltips.EquipmentStats(new EquipmentId(3)), Tooltips.EquipmentStats(new EquipmentId(3)), true },
            { Tooltips.TopBarCurrency(gold, typeof(string)), Tooltips.TopBarCurrency(gold, typeof(string)), true },
            { Tooltips.TopBarCurrency(gold, typeof(string)), Tooltips.TopBarCurrency(gold, typeof(int)), false },
            { Tooltips.AbilityUnlock(ability), Tooltips.AbilityUnlock(ability), true },
            { Tooltips.AbilityUnlock(ability), Tooltips.AbilityUnlock(new AbilityRef()), false },
            { Tooltips.PlayerLevel(), Tooltips.PlayerLevel(), true },
            { Tooltips.PlayerLevel(), Tooltips.MatchmakingRating(), false },
        };
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Keys_of_one_type_with_equal_parameters_name_one_tooltip(TooltipContext first, TooltipContext second, bool equal)
    {
        Assert.Equal(equal, first.Equals((object)second));
        Assert.Equal(equal, first.GetHashCode() == second.GetHashCode());
    }
}
