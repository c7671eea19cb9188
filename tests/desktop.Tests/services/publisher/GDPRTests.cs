using Orn.Localization;
using PSK;
using Trn.Ost.UI.Root;

namespace Desktop.Tests.Services.Publisher;

[Collection(WindowCollection.Name)]
public sealed class GDPRTests
{
    [WindowFact]
    public void The_consent_dialog_fills_the_root_background()
    {
        using var screen = new ScreenSession();
        screen.Binder.localization = new Localization(new Locale("en", "", ""), new ResourcesLocalizationSource("LocaleMap"));
        using var root = new RootViewModel(3000);
        using var view = screen.Binder.CreateChild(root, null, _ => "ui/Root");

        _ = GDPRConfirmDialog.Show(root);

        screen.AssertLooksLike("gdpr_consent");
    }
}
