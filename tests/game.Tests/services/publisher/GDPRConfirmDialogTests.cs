/*
 * Checks the consent dialog through its view model, without drawing anything. The constructor
 * makes a content runtime current and replaces its URL opener with a recording one, so a link
 * leaves an entry in a list instead of starting a browser. Both tests call Show, take the dialog
 * from root.background, execute its commands and then look at the root, the opener or the
 * clipboard.
 */
using Game.Tests.Fixtures;
using Orn.Localization;
using Platform.Engine;
using PSK;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Game.Tests.Services.Publisher;

public sealed class GDPRConfirmDialogTests : IDisposable
{
    private readonly ContentRuntime content = new(contentFolder: ContentRuntime.ShippedContent);
    private readonly RecordingUrls urls = new();
    private readonly RootViewModel root = new(3000);
    private readonly Localization texts = new(new Locale("en", string.Empty, string.Empty), new ResourcesLocalizationSource("LocaleMap"));

    public GDPRConfirmDialogTests()
    {
        content.Runtime.MakeCurrent();
        content.Runtime.Device.urlOpener = urls;
    }

    [Fact]
    public async Task The_dialog_is_the_root_background_links_only_open_their_addresses_and_ok_accepts_and_closes_it()
    {
        // The task is kept and awaited only after ok executes; awaiting it here would never
        // finish, because nothing else answers the dialog.
        var answer = GDPRConfirmDialog.Show(root, WebPages.Opener(root, texts));
        var dialog = Assert.IsType<GDPRViewModel>(root.background.Value);
        var closes = 0;
        dialog.close.Subscribe(_ => closes++);

        dialog.buttonPrivacyPolicy.Execute();
        dialog.buttonTermOfUse.Execute();
        Assert.Equal(["https://example.com/privacy-policy", "https://example.com/terms-of-use"], urls.Opened);
        // Following a link must neither answer the dialog nor take it off the root.
        Assert.False(answer.IsCompleted);
        Assert.Same(dialog, root.background.Value);

        dialog.ok.Execute();

        Assert.True(await answer);
        Assert.Equal(1, closes);
        Assert.Null(root.background.Value);
        Assert.True(dialog.IsDisposed);
    }

    [Fact]
    public void A_link_without_a_browser_copies_its_address_and_says_so_in_a_hint()
    {
        // Open still records the address but now returns false, which sends the opener down its
        // clipboard and hint path.
        urls.Starts = false;
        _ = GDPRConfirmDialog.Show(root, WebPages.Opener(root, texts));
        var dialog = Assert.IsType<GDPRViewModel>(root.background.Value);

        dialog.buttonTermOfUse.Execute();

        Assert.Equal("https://example.com/terms-of-use", Clipboard.systemCopyBuffer);
        var hint = Assert.IsType<TextHintViewModel>(Assert.Single(root.hints));
        Assert.Equal("Could not open a browser. The address is copied to the clipboard: https://example.com/terms-of-use", hint.text);
        Assert.Same(dialog, root.background.Value);
    }

    public void Dispose()
    {
        // Disposal runs in reverse of the field order: the root goes before the runtime it was
        // created under.
        root.Dispose();
        content.Dispose();
    }

    private sealed class RecordingUrls : IUrlOpener
    {
        public List<string> Opened { get; } = [];

        public bool Starts { get; set; } = true;

        public bool Open(Uri address)
        {
            Opened.Add(address.AbsoluteUri);
            return Starts;
        }
    }
}
