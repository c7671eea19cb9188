/*
 * Checks that the root dialog factory turns plain content into a generic dialog with a red header
 * and green buttons that run their own actions, and that this dialog refuses the close command.
 */
using Game.Tests.Fixtures;
using Game.Tests.Meta.ValueUpgrade;
using Trn.Ost;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Game.Tests.Ui.Root;

public sealed class RootDialogFactoryTests
{
    [Fact]
    public void A_generic_root_dialog_has_a_red_header_and_green_buttons_only_they_answer()
    {
        var pressed = new List<string>();
        var factory = new RootDialogFactory(new TableLocalization(new() { ["LID_RETRY"] = "Retry" }));

        using var dialog = (GenericDialogViewModel)factory.CreateGeneric(new RootDialogContent("LID_DOWN", "The servers are down", [
            new RootDialogButton("LID_RETRY", () => pressed.Add("retry")), new RootDialogButton("LID_STORE", () => pressed.Add("store"))]));

        Assert.True(dialog.redHeaderActive.Value);
        // Neither string is in the table, so the header id and the ready-made body text both come
        // through unchanged.
        Assert.Equal(("LID_DOWN", "The servers are down"), (dialog.header.Value, Observed.Latest(dialog.body)));
        Assert.All(dialog.buttons, button => Assert.IsType<GenericDialogButtonGreenText>(button));
        // Only LID_RETRY has a translation, so the second button falls back to its id.
        Assert.Equal(["Retry", "LID_STORE"], dialog.buttons.Select(button => Observed.Latest(((GenericDialogButtonText)button).text)));
        Assert.False(dialog.close.Execute());
        foreach (var button in dialog.buttons)
        {
            ((GenericDialogButtonText)button).OnClick();
        }

        Assert.Equal(["retry", "store"], pressed);
    }
}
