/*
 * Counts the light signals of each star in the rank-up fanfare, before and after the show begins.
 */
using System.Reactive;
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Game.Tests.Ui.Meta.Heroes;

public sealed class HeroRankUpFanfareViewModelTests
{
    [Fact]
    public async Task The_fanfare_lights_the_old_stars_at_once_and_the_new_one_after_the_show()
    {
        using var world = await MenuWorld.Start();
        // The rank is the one already reached, so it is set before the fanfare is built: with rank
        // 2, star 0 is old and star 1 is new.
        world.Meta.State.heroes!.heroCollection![HeroId.Main].rank = 2;
        using var fanfare = new HeroRankUpFanfareViewModel(world.Model, HeroId.Main, Trn.Ost.UI.Root.DialogsStack.common.nextStack);
        var stars = fanfare.starModels.Cast<HeroRankUpFanfareViewModel.StarAnimationsViewModel>().ToList();
        var lit = new int[stars.Count];
        var lighting = new int[stars.Count];
        var keep = stars.SelectMany((star, i) => new[] { star.showLightUp.Subscribe(_ => lit[i]++), star.startLightUp.Subscribe(_ => lighting[i]++) }).ToList();

        Assert.Equal(world.Model.heroes.GetMaxRank(), stars.Count);
        // Star 0 signals during Subscribe, without waiting for onShow. Stars 2 and 3 are above the
        // rank and stay dark throughout.
        Assert.Equal([1, 0, 0, 0], lit);
        Assert.Equal([0, 0, 0, 0], lighting);
        fanfare.onShow.OnNext(Unit.Default);
        Assert.Equal([0, 1, 0, 0], lighting);
        keep.ForEach(d => d.Dispose());
    }
}
