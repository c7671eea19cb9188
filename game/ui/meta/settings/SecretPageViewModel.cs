/*
 * Builds one diagnostics text and publishes it through textSecret, which starts empty and is first
 * filled once the A/B-test values arrive. The constructor stores its sources and runs Start, which
 * formats those values, asks for the advertising id and calls Rebuild; the id's callback calls
 * Rebuild again. Each Rebuild makes the whole page anew through PageText, so the two paths meet
 * only in _abTesting and _idfa. The other details are read at that moment from the injected
 * services and the platform's static classes.
 */
using System.Text;
using Generated.IronSource;
using Generated.PSK;
using Orn.RxMvvm;
using PSK;
using Platform.Engine;
using Platform.Reactive;
using Trn.Facebook;
using Trn.Kap.Meta;
using Trn.Kap.Meta.Model;
using Trn.Kap.Meta.Protocol;
using Trn.Reference;
using Trn.Threading;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// The hidden diagnostics page: build, server, SDK, device and store details, then the A/B-test values. Credentials
/// (the client secret and the device login id) show as asterisks only. A failing A/B-test request leaves the page empty.
/// </summary>
public sealed class SecretPageViewModel : CommonDialogViewModel
{
    private readonly EnvironmentState _environment;
    private readonly IPsk _psk;
    private readonly IServerProtocol _serverProtocol;
    private readonly IReference _reference;
    private readonly IBank _bank;
    private readonly IServerInfo _serverInfo;
    private readonly string _ironSourceAppKey;
    private readonly IFacebook _facebook;
    /// <summary>
    /// Empty until the id callback has run, so the first page may show the IDFA label with nothing
    /// after it.
    /// </summary>
    private string _idfa = string.Empty;
    private string _abTesting = string.Empty;

    public SecretPageViewModel(
        EnvironmentState environment, IPsk psk, IServerProtocol serverProtocol, IReference reference, IMetaModel meta, IServerInfo serverInfo,
        string? ironSourceAppKey, IFacebook facebook)
    {
        _environment = environment;
        _psk = psk;
        _serverProtocol = serverProtocol;
        _reference = reference;
        _bank = meta.bankPskWrapper;
        _serverInfo = serverInfo;
        _ironSourceAppKey = ironSourceAppKey ?? string.Empty;
        _facebook = facebook;
        textSecret = new ReactiveProperty<string>(string.Empty).AddTo(this);
        // Comes last because Start runs synchronously up to its first unfinished await, so the
        // fields and textSecret must already be set.
        Start().Await(CancellationToken.None);
    }

    [ViewBindable]
    public ReactiveProperty<string> textSecret { get; }

    private async Task Start()
    {
        var values = await _serverProtocol.ABTestingResolve();
        var section = new StringBuilder("<b>AB TESTING</b>\n");
        foreach (var (name, value) in values)
        {
            section.Append("  <b>").Append(name).Append(":</b> ").Append(value).Append('\n');
        }

        // Set before the id is requested, so that a callback that fires at once already finds the
        // section.
        _abTesting = section.ToString();
        AdvertisingIdentifier.RequestAdvertisingIdentifierAsync((id, _, _) =>
        {
            _idfa = id;
            Rebuild();
        });
        // Shows the page without waiting for the id, whose callback may come later.
        Rebuild();
    }

    private void Rebuild()
    {
        // The server's answer or the id callback can arrive after the dialog was disposed, and
        // textSecret is disposed with it.
        if (!IsDisposed)
        {
            // Notifies subscribers even when the new text equals the old one.
            textSecret.SetValueAndForceNotify(PageText());
        }
    }

    /// <summary>
    /// Heading and Line return the builder they append to, so an extra Append('\n') after a line
    /// leaves the blank line that closes a group.
    /// </summary>
    private string PageText()
    {
        var page = new StringBuilder();
        Line(page, "ENGINE VERSION:", Application.engineVersion).Append('\n');
        Line(page, "REFERENCE ID:", _reference.id);
        Line(page, "PLAYER ID:", _serverProtocol.playerId).Append('\n');
        Line(page, "LOGIN ID:", Masked(PlayerPrefs.GetString(GeneralConstants.LoginIdString, string.Empty))).Append('\n');
        Heading(page, "BUILD INFO");
        Line(page, "  ", "BUNDLE ID:", Application.identifier);
        Line(page, "  ", "BUNDLE VERSION:", Application.version).Append('\n');
        Heading(page, "SERVER");
        Line(page, "  ", "MOX BUILD TAG:", _serverInfo.moxBuildTag);
        Line(page, "  ", "PYX BUILD TAG:", _serverInfo.pyxBuildTag);
        Line(page, "  ", "REGIONS:", Regions()).Append('\n');
        Heading(page, "IRON SOURCE");
        Line(page, "  ", "ID:", _ironSourceAppKey).Append('\n');
        Heading(page, "VESKAR");
        Line(page, "  ", "MOX ID:", _environment.moxId);
        Line(page, "  ", "EDGE URL:", _environment.moxUrl).Append('\n');
        Heading(page, "PSK");
        Line(page, "  ", "APP ID:", _psk.appId);
        Line(page, "  ", "CLIENT SECRET KEY:", Masked(_psk.secret));
        Line(page, "  ", "USER ID:", _psk.userId);
        Line(page, "  ", "APPSFLYER ID:", PskConsts.APPSFLYER_ID);
        Line(page, "  ", "TALLYX SDK:", PskConsts.TALLYX_ID);
        Line(page, "  ", "ADMOB ID:", IronSourceConsts.ADMOB_ID).Append('\n');
        Heading(page, "SYSTEM INFO");
        Line(page, "  ", "DEVICE TYPE:", SystemInfo.graphicsDeviceType.ToString());
        Line(page, "  ", "DEVICE NAME:", SystemInfo.graphicsDeviceVersion);
        Line(page, "  ", "MULTITHREADING RENDERING:", SystemInfo.graphicsMultiThreaded.ToString());
        Line(page, "  ", "GPU SKINNING:", SystemInfo.graphicsMultiThreaded.ToString()).Append('\n');
        Heading(page, "BANK");
        Line(page, "  ", "TYPE:", _bank.GetType().FullName);
        Line(page, "  ", "AVAILABLE:", _bank.isAvailable.ToString());
        Line(page, "  ", "IS LOADING PRODUCTS:", _bank.isLoadingProducts.ToString());
        Line(page, "  ", "PRODUCTS:", Products()).Append('\n');
        Line(page, "IDFA:", _idfa);
        // On other platforms the line and its blank line are both left out, and VendorIdentifier
        // is not called.
        if (Application.platform == RuntimePlatform.IPhonePlayer)
        {
            Line(page, "IDFV:", VendorIdentifier()).Append('\n');
        }

        Heading(page, "FACEBOOK");
        Line(page, "  ", "APP ID:", _facebook.AppId).Append('\n');
        // The A/B-test section already carries its own heading and line breaks, so it is appended
        // as it is.
        return page.Append(_abTesting).ToString();
    }

    private static StringBuilder Heading(StringBuilder page, string heading) => page.Append("<b>").Append(heading).Append("</b>\n");

    private static StringBuilder Line(StringBuilder page, string label, string? value) => Line(page, string.Empty, label, value);

    private static StringBuilder Line(StringBuilder page, string indent, string label, string? value) =>
        page.Append(indent).Append("<b>").Append(label).Append("</b> ").Append(value).Append('\n');

    /// <summary>
    /// One asterisk per character: a value of five characters gives five asterisks, and null or
    /// empty gives an empty string.
    /// </summary>
    private static string Masked(string? credential) => new('*', credential?.Length ?? 0);

    private string Regions()
    {
        var text = new StringBuilder();
        // A null list counts as empty. Each region opens with a line break, so its name and host
        // stand on their own lines below the label.
        foreach (var region in _serverInfo.regions ?? [])
        {
            text.Append("\n Name:").Append(region.name).Append("\n  Host:").Append(region.pingHost);
        }

        return text.ToString();
    }

    private string Products()
    {
        var text = new StringBuilder();
        foreach (var product in _bank.products)
        {
            // The comma goes before each product: two products read ",a:1,b:2", and no products
            // give an empty string.
            text.Append(',').Append(product.id).Append(':').Append(product.formattedPrice);
        }

        return text.ToString();
    }

    // The platform layer has no vendor identifier: its query fails, and the line says so.
    private static string VendorIdentifier()
    {
        // Only NotSupportedException becomes text; any other exception leaves PageText, and
        // textSecret then keeps its previous value.
        try
        {
            return Orn.Platform.Information.identifierForVendor;
        }
        catch (NotSupportedException)
        {
            return "unavailable";
        }
    }
}
