/*
 * Checks one hero item of a multiple selection under the four combinations of pickable and picked.
 * The flags are fed in as subjects, taps are counted through the callback, and the highlight is
 * read from the last value the item emitted.
 */
using System.Reactive.Subjects;
using Trn.Ost.UI.Meta;

namespace Game.Tests.Ui.Meta.Heroes;

public sealed class MultipleSelectableHeroViewModelTests
{
    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(false, false, false, false)]
    [InlineData(true, true, true, false)]
    public async Task An_item_is_tappable_while_pickable_or_picked_and_highlighted_only_while_pickable_and_not_picked(
        bool canBeSelected, bool isSelected, bool tappable, bool highlighted)
    {
        using var world = await CardWorld.Start();
        // The navigator's highlight mark is held for the whole test, so a false highlight comes
        // from the item's own flags: with both flags true the item is tappable but not lit.
        using var mark = world.Menu.Navigator.HighlightElement(UIElementIdFactory.MultipleSelectableHero(world.Main.id));
        var picked = new List<MultipleSelectableHeroViewModel>();
        using var item = new MultipleSelectableHeroViewModel(
            world.Model, world.Menu.Navigator, world.Main, world.Hero(world.Main, new BehaviorSubject<bool>(true)), new BehaviorSubject<bool>(isSelected), picked.Add,
            new BehaviorSubject<bool>(canBeSelected), badge => new NotifyBadgeViewModel(badge));
        var lit = new List<bool>();
        using var watch = item.isHighlighted.Subscribe(lit.Add);

        item.select.Execute();

        Assert.Equal(tappable ? 1 : 0, picked.Count);
        Assert.Equal(highlighted, lit[^1]);
    }
}
