/*
 * Checks the text of the dialog for an unreadable save and that its OK button ends it. A delegate
 * takes the place of the dialog host: it builds the view model, lets ShowDialog configure it, and
 * stays pending until its token is cancelled. The click on the green button must lead to that
 * cancellation, which completes the awaited task.
 */
using Game.Tests.Fixtures;
using Orn.Localization;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Game.Tests.Ui.Meta.Landing;

public sealed class UnreadableSaveDialogTests : IDisposable
{
    private readonly ContentRuntime _content = new(contentFolder: ContentRuntime.ShippedContent);

    public void Dispose() => _content.Dispose();

    [Fact]
    public async Task The_body_names_the_kept_file_and_ok_closes_the_dialog()
    {
        var texts = new Localization(new Locale("en", string.Empty, string.Empty), new ResourcesLocalizationSource("LocaleMap"));
        GenericDialogViewModel? shown = null;
        var body = "";
        var closed = UnreadableSaveDialog.ShowDialog(
            async (configure, token) =>
            {
                using var dialog = shown = new GenericDialogViewModel(texts);
                configure(dialog);
                using var watch = dialog.body.Subscribe(text => body = text);
                var gone = new TaskCompletionSource();
                // Cancellation completes the wait normally instead of throwing, so the task
                // returned by ShowDialog can end without an exception.
                using (token.Register(() => gone.TrySetResult()))
                {
                    await gone.Task;
                }
            },
            texts,
            Path.Combine("data", "offlineGameState_v0_id.unreadable-20260101T000000"),
            CancellationToken.None);

        // Read without awaiting first, so ShowDialog has to call the delegate and configure the
        // dialog before it returns.
        Assert.Equal("Saved game damaged", shown!.header.Value);
        Assert.Equal("Your saved game could not be read, so a new game has started. The damaged save was kept in the data folder as \"offlineGameState_v0_id.unreadable-20260101T000000\".", body);
        ((GenericDialogButtonText)shown.greenButton.Value!).OnClick();
        // The caller's token is None, so the click is what has to end the wait; otherwise this
        // await would hang.
        await closed;
    }
}
