/*
 * Checks the generic dialog model: which actions close it, how its buttons are grouped, where its
 * texts come from and what it owns. Tests that need the back key or the list of open dialogs show
 * the model on the fixture's root; the others use the model alone. The text table holds a single
 * id, so any other id is untranslated.
 */
using Game.Tests.Fixtures;
using Game.Tests.Meta.ValueUpgrade;
using Platform.Engine;
using Trn.Ost.UI.Meta;

namespace Game.Tests.Ui.Root;

public sealed class GenericDialogTests : IDisposable
{
    private readonly RootFixture _f = new();
    private readonly GenericDialogViewModel _dialog = new(new TableLocalization(new() { ["LID_YES"] = "Yes" }));

    public void Dispose()
    {
        // The root goes first, so it is gone before the dialog it may still list is disposed.
        _f.Dispose();
        _dialog.Dispose();
    }

    private bool IsOpen => _f.Root.GetActiveDialogs().Contains(_dialog);

    [Fact]
    public void Without_the_default_close_button_only_the_button_acts()
    {
        var pressed = 0;
        _dialog.AddButtonGreenText().SetText("LID_YES").SetAction(() => pressed++);
        _f.Show(_dialog);

        // The dialog takes the back press, so this is true although nothing closes.
        Assert.True(_f.Root.TryInvokeBackButtonHandler());
        _dialog.backgroundTap.Execute();
        Assert.False(_dialog.close.Execute());
        _f.Step(3);
        Assert.True(IsOpen);

        ((GenericDialogButtonText)_dialog.greenButton.Value!).OnClick();
        Assert.Equal(1, pressed);
        Assert.True(IsOpen);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void With_the_default_close_button_the_back_key_closes_and_a_tap_does_unless_turned_off(bool tapEnabled, bool tapCloses)
    {
        var closes = 0;
        _dialog.EnableDefaultCloseButton(null);
        _dialog.SetBackgroundTapEnabled(tapEnabled);
        _dialog.close.Subscribe(_ => closes++);
        _f.Show(_dialog);

        _dialog.backgroundTap.Execute();
        Assert.Equal(tapCloses ? 1 : 0, closes);

        Assert.True(_f.Root.TryInvokeBackButtonHandler());
        // The back press adds one close to whatever the tap gave: 1 + 1 = 2 with taps on, 0 + 1 =
        // 1 with them off.
        Assert.Equal(tapCloses ? 2 : 1, closes);
    }

    [Fact]
    public void Every_close_callback_runs_on_one_close()
    {
        var ran = new List<string>();
        // The second call adds its callback to the first instead of replacing it, and they run in
        // the order added.
        _dialog.EnableDefaultCloseButton(() => ran.Add("a"));
        _dialog.EnableDefaultCloseButton(() => ran.Add("b"));

        Assert.True(_dialog.close.Execute());

        Assert.Equal(["a", "b"], ran);
    }

    [Fact]
    public void Plain_buttons_list_above_and_a_colour_button_counts_as_fixed()
    {
        var fixedButtons = new List<bool>();
        _dialog.haveFixedButtons.Subscribe(fixedButtons.Add);
        _dialog.AddButtonText();
        _dialog.AddButtonText();
        // Subscribing gives the one false; adding two plain buttons leaves the value as it was, so
        // nothing more is published.
        Assert.Equal([false], fixedButtons);

        var red = _dialog.AddButtonRedText();
        var second = _dialog.AddButtonRedText();

        // Both red buttons stay in the full list, 2 plain + 2 red = 4, while redButton holds only
        // the latest.
        Assert.Equal(4, _dialog.buttons.Count);
        Assert.Equal(2, _dialog.uperButtons.Count);
        Assert.IsType<GenericDialogButtonRedText>(red);
        Assert.Same(second, _dialog.redButton.Value);
        Assert.True(fixedButtons[^1]);
    }

    [Fact]
    public void Texts_come_from_the_table_and_an_untranslated_id_shows_itself()
    {
        _dialog.SetHeader(new Orn.Localization.LocalizedStringId("LID_MISSING", string.Empty));
        _dialog.SetBody(new Orn.Localization.LocalizedStringId("LID_YES", string.Empty));
        var button = (GenericDialogButtonText)_dialog.AddButtonText();

        Assert.Equal("LID_MISSING", _dialog.header.Value);
        Assert.Equal("Yes", Observed.Latest(_dialog.body));
        Assert.Equal(string.Empty, Observed.Latest(button.text));
        Assert.Equal(new Color(1, 1, 1, 1), Observed.Latest(button.color));
        // No action was set, so the click only has to pass without an exception.
        button.OnClick();
    }

    [Fact]
    public void Body_elements_are_owned_and_counted_on_change_only()
    {
        var counts = new List<int>();
        _dialog.bodyItemsCount.Subscribe(counts.Add);
        var a = new Body();
        var b = new Body();

        _dialog.AddBodyPrototypes([a, b]);
        _dialog.Dispose();

        // There is no 0 on subscribing and no further count on disposal, even though Dispose also
        // disposes the elements.
        Assert.Equal([1, 2], counts);
        Assert.True(a.disposed && b.disposed);
    }

    private sealed class Body : IGenericBody
    {
        public bool disposed { get; private set; }

        public void Dispose() => disposed = true;
    }
}
