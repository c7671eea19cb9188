/*
 * Exercises the currency bar of the main menu: its store redirect, hiding an item, its tooltips,
 * and the stepped counting of a changed amount. All tests but the last build a MenuWorld, create
 * bars or single bar items on its main thread, run their commands and record what their streams
 * publish. Tooltips go through the one manager that a world shares between its bars, which is why
 * the owner type passed to a bar matters. The counting test needs no world and runs on virtual
 * time.
 */
using System.Reactive;
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Trn.Ost.UI.Meta;
using Trn.UI.Meta;

namespace Game.Tests.Ui.Meta;

public sealed class CurrencyBarViewModelTests
{
    [Fact]
    public async Task The_hard_currencys_redirect_opens_the_store_once_per_tap_and_the_soft_ones_nothing()
    {
        using var world = await MenuWorld.Start();
        using var bar = world.OnMainThread(() => world.CurrencyBar(typeof(LandingScreenViewModel)));

        bar.sc.item.redirect.Execute();
        Assert.Equal(0, world.BankShown);
        bar.hc.item.redirect.Execute();
        bar.hc.item.redirect.Execute();

        // The store opener in MenuWorld returns a task that never completes, so the count of 2
        // also shows that a store still open does not block the next tap.
        Assert.Equal(2, world.BankShown);
        Assert.Equal((200L, 120L), (bar.sc.item.count.Value, bar.hc.item.count.Value));
    }

    [Fact]
    public async Task A_hidden_item_publishes_an_empty_reference_and_the_same_item_when_shown_again()
    {
        using var world = await MenuWorld.Start();
        using var item = world.OnMainThread(() => world.CurrencyBarItem(world.Model.configRef.currencySc!, typeof(LandingScreenViewModel)));
        var shown = new List<IItemViewModel?>();
        using var watch = item.itemVisible.Subscribe(shown.Add);

        item.visible.Value = false;
        item.visible.Value = true;

        // Subscribing yields the current item at once, hiding yields null, and showing yields the
        // same instance again rather than a new one.
        Assert.Equal([item.item, null, item.item], shown);
        Assert.Equal("CurrencyRef_soft", item.particlesMarker);
    }

    [Fact]
    public async Task Bars_of_two_owner_types_open_and_observe_their_own_tooltips()
    {
        using var world = await MenuWorld.Start();
        var soft = world.Model.configRef.currencySc!;
        // Same currency, same tooltip manager: only the owner type differs, so it alone must keep
        // the two tooltips apart.
        using var landing = world.OnMainThread(() => world.CurrencyBarItem(soft, typeof(LandingScreenViewModel)));
        using var store = world.OnMainThread(() => world.CurrencyBarItem(soft, typeof(EmptyPageViewModel)));
        var landingTips = new List<ITooltipViewModel?>();
        var storeTips = new List<ITooltipViewModel?>();
        using var watchLanding = landing.tooltipSubview.Subscribe(landingTips.Add);
        using var watchStore = store.tooltipSubview.Subscribe(storeTips.Add);

        landing.showTooltip.Execute();
        // Checked before the second command, since afterwards a tooltip leaking from the landing
        // bar could not be told from the store's own.
        Assert.Empty(storeTips);
        store.showTooltip.Execute();

        var first = Assert.IsType<TopBarCurrencyTooltipViewModel>(Assert.Single(landingTips));
        var second = Assert.IsType<TopBarCurrencyTooltipViewModel>(Assert.Single(storeTips));
        Assert.NotSame(first, second);
        Assert.Same(soft, first.itemRef);
        Assert.Equal(200L, first.count.Value);
    }

    [Fact]
    public async Task A_bar_closed_while_its_tooltip_shows_lets_the_next_bar_of_its_owner_open_the_tooltip_again()
    {
        using var world = await MenuWorld.Start();
        var soft = world.Model.configRef.currencySc!;
        var first = world.OnMainThread(() => world.CurrencyBarItem(soft, typeof(LandingScreenViewModel)));
        var firstTips = new List<ITooltipViewModel?>();
        // The subscription ends before the bar is disposed, so firstTips holds only the opened
        // tooltip and nothing that closing might publish.
        using (first.tooltipSubview.Subscribe(firstTips.Add))
        {
            first.showTooltip.Execute();
        }

        // The tooltip is still showing here. If disposal left it registered for this owner type,
        // the next bar could not open its own.
        world.OnMainThread(() =>
        {
            first.Dispose();
            return 0;
        });
        using var next = world.OnMainThread(() => world.CurrencyBarItem(soft, typeof(LandingScreenViewModel)));
        var nextTips = new List<ITooltipViewModel?>();
        using var watch = next.tooltipSubview.Subscribe(nextTips.Add);
        next.showTooltip.Execute();

        var reopened = Assert.IsType<TopBarCurrencyTooltipViewModel>(Assert.Single(nextTips));
        Assert.NotSame(Assert.Single(firstTips), reopened);
    }

    [Fact]
    public void The_counting_animation_steps_to_the_new_value_and_stands_still_while_off()
    {
        // Virtual time moves only through AdvanceBy, which runs the due work before it returns, so
        // the expected lists are exact and need no waiting.
        var scheduler = new HistoricalScheduler();
        var source = new BehaviorSubject<int>(100);
        var enable = new Subject<Unit>();
        var disable = new Subject<Unit>();
        var emitted = new List<int>();
        using var animation = source.CurrencyEmmiter(enable, disable, 4, TimeSpan.FromSeconds(1), scheduler).Subscribe(emitted.Add);

        // Going from 100 to 200 in 4 steps gives (200 - 100) / 4 = 25 per one-second step.
        source.OnNext(200);
        Ticks(2);
        disable.OnNext(Unit.Default);
        Ticks(3);
        // The three seconds after disable add nothing; counting then resumes from 125 instead of
        // restarting or jumping to 200.
        Assert.Equal([100, 100, 125], emitted);
        enable.OnNext(Unit.Default);
        Ticks(5);

        // Five ticks are more than the three steps left, so this also shows that nothing is
        // emitted once 200 is reached.
        Assert.Equal([100, 100, 125, 150, 175, 200], emitted);

        void Ticks(int count) => scheduler.AdvanceBy(TimeSpan.FromSeconds(count));
    }
}
