/*
 * Opens the consent dialog over a bound root view and compares the screen with two stored looks:
 * the dialog itself, then the notice that follows its terms-of-use command when the address cannot
 * be opened.
 */
using Orn.Localization;
using Platform.Engine;
using PSK;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Desktop.Tests.Services.Publisher;

[Collection(WindowCollection.Name)]
public sealed class GDPRTests
{
    [WindowFact]
    public void The_consent_dialog_fills_the_root_background_and_a_link_without_a_browser_says_its_address_is_copied()
    {
        using var screen = new ScreenSession();
        var texts = new Localization(new Locale("en", "", ""), new ResourcesLocalizationSource("LocaleMap"));
        screen.Binder.localization = texts;
        using var root = new RootViewModel(3000);
        using var view = screen.Binder.CreateChild(root, null, _ => "ui/Root");

        // The result is dropped because the test only looks at the open dialog and never answers
        // it.
        _ = GDPRConfirmDialog.Show(root, WebPages.Opener(root, texts));

        screen.AssertLooksLike("gdpr_consent");

        screen.Window.Runtime.Device.urlOpener = new NoBrowser();
        // The type check also proves that the consent sits in the root's background slot.
        Assert.IsType<GDPRViewModel>(root.background.Value).buttonTermOfUse.Execute();

        screen.AssertLooksLike("gdpr_link_copied", frames: 30);
    }

    private sealed class NoBrowser : IUrlOpener
    {
        /// <summary>
        /// False reports that the address was not opened, which leads to the second look.
        /// </summary>
        public bool Open(Uri address) => false;
    }
}
