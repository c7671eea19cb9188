/*
 * Shows the story dialog and the quit confirmation over a plain menu backdrop and compares each
 * with a stored picture. No game world is started: a test sets the texts on the binder, builds the
 * root's view, sets the backdrop and then opens its dialog on the root.
 */
using Orn.Localization;
using Orn.Portable.Reference;
using Trn.Ost.UI;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Desktop.Tests.Ui.Meta;

[Collection(WindowCollection.Name)]
public sealed class MetaDialogScreensTests
{
    [WindowFact]
    public void The_story_dialog_shows_both_speakers_with_the_left_one_in_focus()
    {
        using var screen = new ScreenSession();
        var texts = Texts(screen);
        var dragon = new DialogRef
        {
            stepRefs =
            [
                new DialogStepRef { rightIcon = "pictures/portraits/scout", title = "dialog.scout", description = "dialog.dragon.1" },
                new DialogStepRef { leftIcon = "pictures/portraits/captain", title = "dialog.captain", description = "dialog.dragon.2" },
            ],
        };
        using var dialog = new StoryDialogViewModel(dragon, texts);
        using var root = new RootViewModel(3000);
        using var view = screen.Binder.CreateChild(root, null, _ => "ui/Root");
        root.SetBackground(new MenuBackdrop());
        // The task is dropped, not awaited, because the test must go on and press next while the
        // dialog is still open.
        _ = root.ShowDialog(dialog, true, CancellationToken.None);

        // Texts are laid out by the open window's fonts; the second page waits for the hide animations.
        screen.Window.Open();
        // Half a second passes on the first page before next is pressed; the loop after it adds 30
        // steps of 1/30 s, one more second, for the second page to settle.
        screen.Runtime.Step(0.5f);
        dialog.next.Execute();
        for (var i = 0; i < 30; i++)
        {
            screen.Runtime.Step(1f / 30f);
        }

        Assert.True(dialog.isLeftInFocus.Value && dialog.isTextVisible.Value && dialog.isLeftTitleVisible.Value);
        screen.AssertLooksLike("story_dialog");
    }

    [WindowFact]
    public void The_quit_confirmation_shows_over_the_menu()
    {
        using var screen = new ScreenSession();
        var texts = Texts(screen);
        using var root = new RootViewModel(3000);
        using var view = screen.Binder.CreateChild(root, null, _ => "ui/Root");
        root.SetBackground(new MenuBackdrop());

        // The callback makes the dialog, lets the caller configure it before it is shown, and
        // holds it until the root's ShowDialog ends, when the using disposes it.
        _ = ExitConfirmationDialog.ShowDialog(
            async (configure, token) =>
            {
                using var dialog = new GenericDialogViewModel(texts);
                configure(dialog);
                await root.ShowDialog(dialog, true, token);
            },
            CancellationToken.None);

        screen.AssertLooksLike("quit_confirmation");
    }

    /// <summary>
    /// Sets the binder's texts and returns the same object, so views and view models share one
    /// localization.
    /// </summary>
    private static ILocalization Texts(ScreenSession screen) =>
        screen.Binder.localization = new Localization(new Locale("en", string.Empty, string.Empty), new ResourcesLocalizationSource("LocaleMap"));
}
