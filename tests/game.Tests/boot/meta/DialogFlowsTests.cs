/*
 * Drives the meta scope's dialog delegates over a started world and checks the view models they
 * put in the root. Each test starts the world, resolves a delegate, calls it on the main thread
 * and looks the dialog up among the root's active dialogs or hints. No view plays the closing, so
 * tests that finish a dialog by its close command also push its closed signal, then step the world
 * so that tasks complete and models are disposed. Engine log messages are gathered from
 * construction on.
 */
using System.Reactive;
using System.Reactive.Linq;
using Game.Tests.Fixtures;
using Orn.DI;
using Orn.Localization;
using Orn.Portable.Reference;
using Platform.Engine;
using Trn.Kap.Meta;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Reference;
using Trn.UI.Meta.Tutorial;

namespace Game.Tests.Boot.Meta;

/// <summary>The generic dialog, the tutorial window, the insufficient-funds and exchange dialogs and the closing of every dialog, over the offline start.</summary>
[Collection(nameof(Game.Tests.ReferenceData.RegistryVersionTests))]
public sealed class DialogFlowsTests : IDisposable
{
    private readonly MetaStartWorld world = new();
    /// <summary>
    /// Filled from the runtime's log event; the failing-configuration test reads it.
    /// </summary>
    private readonly List<(string text, LogType type)> log = [];

    public DialogFlowsTests() => world.Runtime.Application.LogMessageReceived += (text, _, type) => log.Add((text, type));

    public void Dispose() => world.Dispose();

    [Fact]
    public async Task The_tutorial_window_is_open_in_the_tutorial_stack_when_its_handle_comes_back_and_the_handle_takes_it_down()
    {
        var scope = await world.Start();

        // Opening and lookup share one main-thread call with no step between, which proves the
        // window is already open when the handle is returned.
        var (handle, window) = MainThreadCall.Run(world.Runtime, () =>
        {
            var opened = scope.Resolve<ShowMetaTutorialMessageWindowDelegate>()(new LocalizedStringId("LID_LESSON", null), null);
            return (opened, world.Root.GetActiveDialogs().OfType<MetaTutorialMessageWindowViewModel>().SingleOrDefault());
        });

        Assert.NotNull(window);
        Assert.Equal(DialogsStack.tutorialCommon, window.dialogsStack);
        handle.Dispose();
        // The removal is checked after two steps, not directly on disposing the handle.
        world.Step(2);
        Assert.DoesNotContain(window, world.Root.GetActiveDialogs());
        Assert.True(window.IsDisposed);
    }

    [Fact]
    public async Task Without_the_missing_items_the_insufficient_funds_dialog_has_its_texts_and_one_button_lies_in_the_bank_stack_and_both_its_buttons_only_close_it()
    {
        // Set before the start, so the scope is built over reference data with the missing items
        // switched off.
        world.ChangeReference = reference =>
        {
            reference.GetAll<FundsConfigRef>()[0].showMissingItems = false;
            return reference;
        };
        var scope = await world.Start();
        var funds = scope.Resolve<IMetaModel>().configRef.fundsConfigRef!;
        var price = new Dictionary<EntityRefId, long> { [scope.Resolve<IReference>().GetAll<CurrencyRef>()[0].id] = 1_000_000 };
        // A second dialog that stays open throughout. Its task is checked at the end, to show that
        // closing the funds dialog did not close this one.
        var common = MainThreadCall.Run(world.Runtime, () => scope.Resolve<ShowGenericDialogViewModel>()(dialog => dialog.SetHeader("below"), CancellationToken.None));

        // Two ways out are tried on a fresh dialog each: the green button's click, and the close
        // button with its closed signal.
        foreach (var close in new Action<GenericDialogViewModel>[] { dialog => ((GenericDialogButtonText)dialog.greenButton.Value!).OnClick(), Close })
        {
            // Taken before the dialog opens; the same count afterwards means that nothing else was
            // opened or closed with it.
            var before = world.Root.GetActiveDialogs().Count();
            var shown = MainThreadCall.Run(world.Runtime, () => scope.Resolve<ShowCantPayPriceDialog>()(price, CancellationToken.None));
            // The newest dialog is expected last, above the one opened earlier.
            var dialog = Assert.IsType<GenericDialogViewModel>(world.Root.GetActiveDialogs().Last());

            Assert.Equal(DialogsStack.bank, dialog.dialogsStack);
            Assert.True(dialog.redHeaderActive.Value);
            // The body is an observable, so its first value is awaited, while the header is read
            // directly.
            Assert.Equal((funds.insufficientFundsHeaderLid, funds.insufficientFundsBodyLid), (dialog.header.Value, await dialog.body.FirstAsync()));
            Assert.Empty(dialog.bodyPrototype);
            // The green button is also the sole entry of the button list, so no second choice is
            // offered.
            Assert.Same(dialog.greenButton.Value, Assert.Single(dialog.buttons));
            Assert.Equal(funds.insufficientFundsButtonLid, await ((GenericDialogButtonText)dialog.greenButton.Value!).text.FirstAsync());
            Assert.True(dialog.closeButtonActive.Value);

            MainThreadCall.Run(world.Runtime, () =>
            {
                close(dialog);
                return 0;
            });
            world.Step(2);
            // The flag is read instead of awaiting the task, so a dialog that never finishes fails
            // here rather than hanging the test.
            Assert.True(shown.IsCompletedSuccessfully);
            Assert.DoesNotContain(dialog, world.Root.GetActiveDialogs());
            Assert.Equal(before, world.Root.GetActiveDialogs().Count());
        }

        Assert.False(common.IsCompleted);
    }

    [Fact]
    public async Task The_exchange_dialog_goes_after_its_close()
    {
        var scope = await world.Start();
        var price = new Dictionary<EntityRefId, long> { [scope.Resolve<IReference>().GetAll<CurrencyRef>()[0].id] = 10 };

        var shown = MainThreadCall.Run(world.Runtime, () => scope.Resolve<ShowExchangeDialog>()(price, DialogsStack.common, null, CancellationToken.None));
        var dialog = world.Root.GetActiveDialogs().OfType<ExchangeCurrencyDialogViewModel>().Single();
        MainThreadCall.Run(world.Runtime, () =>
        {
            // The command asks for the close and the signal reports it done; the dialog's task is
            // expected to end after both.
            dialog.close.Execute();
            dialog.closed.OnNext(Unit.Default);
            return 0;
        });
        world.Step(2);

        Assert.True(shown.IsCompletedSuccessfully);
        Assert.True(dialog.IsDisposed);
    }

    [Fact]
    public async Task A_generic_dialog_whose_configuration_fails_logs_the_failure_as_an_exception_and_its_task_completes()
    {
        var scope = await world.Start();

        // The callback throws while the dialog is being configured. The failure is expected in the
        // log, not in the returned task, so a caller awaiting it goes on.
        var shown = MainThreadCall.Run(world.Runtime, () => scope.Resolve<ShowGenericDialogViewModel>()(_ => throw new InvalidOperationException("bad buttons"), CancellationToken.None));
        world.Step();

        Assert.True(shown.IsCompletedSuccessfully);
        // The logged text is the exception's type name and message, compared whole together with
        // its log type.
        Assert.Contains(log, line => line == ("System.InvalidOperationException: bad buttons", LogType.Exception));
        Assert.DoesNotContain(world.Root.GetActiveDialogs(), dialog => dialog is GenericDialogViewModel);
    }

    [Fact]
    public async Task A_localized_hint_of_a_missing_key_shows_the_key_until_the_root_hides_it_and_is_then_disposed()
    {
        var scope = await world.Start();

        MainThreadCall.Run(world.Runtime, () =>
        {
            scope.Resolve<ShowLocalizedTextHint>()(new LocalizedStringId("LID_NOT_IN_ANY_TABLE", null));
            return 0;
        });
        // With no translation to find, the hint's text is the key itself, which also picks it out
        // among other hints.
        var hint = Assert.Single(world.Root.hints.OfType<TextHintViewModel>(), h => h.text == "LID_NOT_IN_ANY_TABLE");
        MainThreadCall.Run(world.Runtime, () =>
        {
            hint.Hide();
            return 0;
        });
        world.Step(2);

        // Hiding must both take the hint off the root's list and dispose it.
        Assert.DoesNotContain(hint, world.Root.hints);
        Assert.True(hint.IsDisposed);
    }

    [Fact]
    public async Task Closing_every_dialog_asks_the_roots_dialogs_to_close_top_first()
    {
        var scope = await world.Start();
        var closing = new List<string>();
        foreach (var name in new[] { "lower", "upper" })
        {
            // The task is discarded because it stays pending while the dialog is open; awaiting it
            // would block the second dialog.
            _ = MainThreadCall.Run(world.Runtime, () => scope.Resolve<ShowGenericDialogViewModel>()(dialog =>
            {
                dialog.SetHeader(name);
                // The default close button is enabled with no callback; the subscription that
                // follows records the order in which the close commands fire.
                dialog.EnableDefaultCloseButton(null);
                ((GenericDialogViewModel)dialog).close.Subscribe(_ => closing.Add(name));
            }, CancellationToken.None));
        }

        MainThreadCall.Run(world.Runtime, () =>
        {
            scope.Resolve<CloseAllDialogs>()();
            return 0;
        });

        // "lower" was opened first and "upper" over it, so the requests arrive in reverse. No
        // closed signal is sent here: the test covers the asking, not the removal.
        Assert.Equal(["upper", "lower"], closing);
    }

    private static void Close(GenericDialogViewModel dialog)
    {
        // The command first, then the signal a view would send once its closing is over.
        dialog.close.Execute();
        dialog.closed.OnNext(Unit.Default);
    }
}
