using Trn.Ost.UI.Root;

namespace Desktop.Tests.Ui;

[Collection(WindowCollection.Name)]
public sealed class RootTests
{
    [WindowFact]
    public void The_root_shows_a_common_dialog_under_the_dim_and_a_blurred_one_over_it()
    {
        using var screen = new ScreenSession();
        using var root = new RootViewModel(3000);
        using var view = screen.Binder.CreateChild(root, null, _ => "ui/Root");

        root.SetBackground(new MenuBackdrop());
        _ = root.ShowDialog(new EmptyDialogViewModel(DialogsStack.common, false, "tests/ui/HeroInfoDialog"), false, CancellationToken.None);
        _ = root.ShowDialog(new EmptyDialogViewModel(DialogsStack.common, true, "tests/ui/SettingsDialog"), true, CancellationToken.None);

        screen.AssertLooksLike("root_dialogs");
    }
}
