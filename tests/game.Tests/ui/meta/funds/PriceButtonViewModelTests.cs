/*
 * Tests the price button from the state it shows to the effect of a tap: the sound played, the
 * dialog opened and the success signalled. FundsWorld supplies the button with a recording sound
 * manager and a regulator that logs its dialogs, so each test sets a holding, taps through pay and
 * reads the logs. The cases separate an empty price, a missing price, a shortfall, a disabled
 * button and a refusing external check. The last test also steps the world's time to show that
 * holdings are looked at again without a signal.
 */
using Orn.Portable.Reference;
using Platform.Reactive;
using Trn.Reference;

namespace Game.Tests.Ui.Meta.Funds;

public sealed class PriceButtonViewModelTests
{
    [Fact]
    public async Task An_empty_price_is_free_and_payable_and_a_tap_plays_the_tap_and_succeeds()
    {
        using var world = await FundsWorld.Start();
        // An empty dictionary is a real price with nothing to pay, unlike the null price tested
        // further down.
        using var button = world.Button(new Dictionary<EntityRefId, long>());
        var free = new List<bool>();
        var paid = 0;
        using var watchFree = button.isFree.Subscribe(free.Add);
        using var watchPaid = button.onPaySuccess.Subscribe(_ => paid++);

        button.pay.Execute();

        Assert.Equal([true], free);
        Assert.True(button.canPay.Value);
        Assert.Equal(1, paid);
        Assert.Equal(["play " + world.Menu.Model.configRef.sfxConfig!.mainTap], world.Sounds.Log);
        Assert.Empty(world.Dialogs);
    }

    [Fact]
    public async Task A_tap_while_short_plays_the_passive_tap_opens_the_dialog_with_the_shortfall_and_succeeds_not_until_the_rest_is_earned()
    {
        using var world = await FundsWorld.Start();
        world.Hold(world.Soft, 40);
        using var button = world.Button(world.Price(100));
        var paid = 0;
        using var watchPaid = button.onPaySuccess.Subscribe(_ => paid++);

        Assert.False(button.canPay.Value);
        button.pay.Execute();
        Assert.Equal(0, paid);
        Assert.Equal([$"cant pay {world.Soft.id.id}=60"], world.Dialogs);
        Assert.Equal(["play " + world.Menu.Model.configRef.sfxConfig!.tapPassive], world.Sounds.Log);

        // Hold signals the change, so canPay is expected to be true directly afterwards, without
        // stepping time.
        world.Hold(world.Soft, 100);

        Assert.True(button.canPay.Value);
        button.pay.Execute();
        Assert.Equal(1, paid);
        // Still the one entry from the first tap: the paid tap opened no dialog.
        Assert.Single(world.Dialogs);
    }

    [Fact]
    public async Task A_price_without_a_value_is_not_payable_and_opens_nothing()
    {
        using var world = await FundsWorld.Start();
        // The cast picks the overload that takes a fixed price, since a bare null would fit both.
        using var button = world.Button((IDictionary<EntityRefId, long>?)null);
        var free = new List<bool>();
        using var watchFree = button.isFree.Subscribe(free.Add);

        button.pay.Execute();

        Assert.False(button.canPay.Value);
        // Without a price isFree emits no value at all, which differs from emitting false.
        Assert.Empty(free);
        Assert.Empty(world.Dialogs);
        Assert.Empty(button.items);
    }

    [Fact]
    public async Task A_disabled_button_does_nothing_and_a_refusing_external_check_blocks_without_a_funds_dialog()
    {
        using var world = await FundsWorld.Start();
        var enabled = new ReactiveProperty<bool>(false);
        // The price is far out of reach, so an enabled button would leave a passive tap and a
        // dialog behind; silence proves that the disabled command ran nothing.
        using var disabled = world.Button(world.Price(1_000_000), enabled: enabled.ToReadOnly());
        var checks = new List<bool>();
        // A price of zero is covered by any holding, so only the external check can be what
        // refuses the payment.
        using var refused = world.Button(world.Price(0), show =>
        {
            checks.Add(show);
            return false;
        });
        var paid = 0;
        using var watch = refused.onPaySuccess.Subscribe(_ => paid++);

        Assert.False(disabled.pay.Execute());
        // This must be asserted before the other button is tapped, because both write to the same
        // sound log.
        Assert.Empty(world.Sounds.Log);
        refused.pay.Execute();

        Assert.Equal(0, paid);
        Assert.False(refused.canPay.Value);
        // The tap has to pass true to the external check. Only the presence of one true is
        // asserted, so calls with false may occur as well.
        Assert.Contains(true, checks);
        Assert.Empty(world.Dialogs);
        Assert.Equal(["play " + world.Menu.Model.configRef.sfxConfig!.tapPassive], world.Sounds.Log);
    }

    [Fact]
    public async Task Empty_sound_ids_or_no_sound_configuration_play_nothing()
    {
        using var world = await FundsWorld.Start();
        var silent = new GameConfigRef { sfxConfig = new SfxConfigRef { mainTap = "", tapPassive = "" } };
        // The two buttons cover both taps: this one is payable and would play the main tap, while
        // the next is short and would play the passive one. One has empty sound ids, the other no
        // sound configuration.
        using var quiet = world.Button(world.Price(0), config: silent);
        using var bare = world.Button(world.Price(1_000_000), config: new GameConfigRef());
        var paid = 0;
        using var watch = quiet.onPaySuccess.Subscribe(_ => paid++);

        quiet.pay.Execute();
        bare.pay.Execute();

        Assert.Equal(1, paid);
        Assert.Empty(world.Sounds.Log);
    }

    [Fact]
    public async Task The_items_follow_the_price_and_a_holding_that_grows_without_a_meta_change_is_seen_within_a_second()
    {
        using var world = await FundsWorld.Start();
        world.Hold(world.Soft, 40);
        var price = new ReactiveProperty<IDictionary<EntityRefId, long>?>(world.Price(100));
        using var button = world.Button(price.ToReadOnly());
        Assert.Equal([100L], button.items.Select(item => item.count.Value));

        // As time-based recovery does: the holding grows and no change is signalled.
        world.Menu.Meta.Rules.inventory.Give(world.Soft.id, 60);
        // The holding is already 40 + 60 = 100, but the button still shows the state from before.
        Assert.False(button.canPay.Value);
        // 25 steps of 0.05 add up to 1.25 seconds, enough to pass the one-second limit.
        world.Menu.Step(25, 0.05f);

        Assert.True(button.canPay.Value);
        // The new price has two currencies where the old had one, so the items must grow in number
        // as well as change their counts.
        price.Value = world.Price(7, 2);
        Assert.Equal([7L, 2L], button.items.Select(item => item.count.Value));
    }
}
