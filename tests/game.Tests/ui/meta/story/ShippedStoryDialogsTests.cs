/*
 * Plays the shipped design data through a StoryQueue and checks window content and rewards for two
 * dialogs in a row. Waiting lets a dialog's delay run out, and closing it finishes it and pays its
 * reward, which makes way for the next.
 */
using Game.Tests.Meta.Model;
using Orn.Portable.Reference;
using Trn.Ost.UI.Meta;

namespace Game.Tests.Ui.Meta.Story;

/// <summary>The story dialogs of the shipped design data, queued over the offline meta model.</summary>
public sealed class ShippedStoryDialogsTests
{
    [Fact]
    public async Task On_the_home_page_the_welcome_then_the_dragon_dialog_show_each_once_and_grant_their_rewards()
    {
        using var world = await MetaWorld.Start(reference: ShippedDesign.Load);
        using var queue = new StoryQueue(world).Start();
        var config = world.Model.configRef;
        // Rewards are checked as differences from these amounts, so the player's starting balance
        // does not matter.
        var before = (Hard: Quantity(world, config.currencyHc!), Soft: Quantity(world, config.currencySc!));

        queue.Wait(0.55f);
        Assert.Equal(("dialog.welcome.1", "pictures/portraits/captain"), (queue.Showing?.text.Value?.id, queue.Showing?.leftIcon.Value));
        queue.CloseShowing();
        Assert.Equal(before.Hard + 10, Quantity(world, config.currencyHc!));

        queue.Wait(0.55f);
        Assert.Equal(("dialog.dragon.1", "pictures/portraits/scout"), (queue.Showing?.text.Value?.id, queue.Showing?.rightIcon.Value));
        queue.CloseShowing();
        Assert.Equal(before.Soft + 200, Quantity(world, config.currencySc!));

        // Leaving and re-entering Home gives the queue a fresh occasion to show something. The
        // empty list then proves that no further Meta dialog is still waiting on an unmet
        // condition.
        queue.SelectTab(MainMenuTab.Heroes);
        queue.SelectTab(MainMenuTab.Home);
        queue.Wait(1);
        Assert.Null(queue.Showing);
        Assert.Empty(world.Model.dialogs.GetNotFinishedDialogs(DialogTypes.Meta));
    }

    private static long Quantity(MetaWorld world, CurrencyRef currency) => world.Model.currencies.GetQuantity(currency);
}
