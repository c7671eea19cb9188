/*
 * Opens two dialogs on the root of a started meta scope, hero info first and an empty settings
 * dialog second, and compares the result with a golden picture.
 */
using Desktop.Tests.Ui.Meta;
using Orn.DI;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Desktop.Tests.Ui;

[Collection(WindowCollection.Name)]
public sealed class RootTests
{
    [WindowFact]
    public async Task The_root_shows_a_common_dialog_under_the_dim_and_a_blurred_one_over_it()
    {
        using var screen = await MetaScopeScreen.Start();
        var root = screen.World.Root;

        screen.OnMainThread(() => screen.Scope.Resolve<ShowHeroInfoDialog>()(HeroId.Main, CancellationToken.None));
        // The task is dropped, not awaited, so the picture can be taken while the dialog is open.
        _ = root.ShowDialog(new EmptyDialogViewModel(DialogsStack.common, true, "tests/ui/SettingsDialog"), true, CancellationToken.None);

        screen.Screen.AssertLooksLike("root_dialogs", frames: 30);
    }
}
