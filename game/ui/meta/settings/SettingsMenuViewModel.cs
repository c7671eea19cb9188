/*
 * Joins the settings screen's bindable properties to the game's state and to the delegates that
 * open other screens. The constructor does the wiring: Command turns an action into a tap command,
 * streams over meta.changed recompute the name, the id and whether a name change is allowed, and
 * each toggle wraps a boolean property. Music and sound flip their stored settings directly, while
 * frame rate and data sharing go through a local on/off property whose subscription writes the
 * choice back. Commands, toggles and subscriptions are tied to the dialog with AddTo, so disposing
 * it ends them.
 */
using System.Globalization;
using System.Reactive.Linq;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Orn.Localization;
using Orn.Platform;
using Orn.RxMvvm;
using PSK;
using Platform.Engine;
using Platform.Reactive;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Root;
using Trn.PSK;
using Trn.Threading;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// The settings dialog: the player's name and id (copied on a tap), the music, sound, frame-rate and data-sharing
/// switches, and the openers of the name change, the about, credits and licence popups, the web pages and support.
/// </summary>
public sealed class SettingsMenuViewModel : CommonDialogViewModel
{
    /// <summary>
    /// The only stored rate that makes the switch start as on.
    /// </summary>
    public const int LowFrameRate = 30;
    public const int DefaultFrameRate = 60;

    // Only what JSON requires is escaped, so names in any script stay readable.
    private static readonly JsonSerializerOptions DetailsJson = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly IMetaModel _meta;
    private readonly ShowLocalizedTextHint _showHint;
    private readonly IZorvaSupport _support;

    public SettingsMenuViewModel(
        IMetaModel meta, IPersistentSettings settings, ShowAboutPopupDialog showAbout, ShowCreditsPopupDialog showCredits,
        ShowChangeNameAsync showChangeName, ShowLocalizedTextHint showHint, IZorvaSupport support, ShowLicensePopup showLicense,
        NotifyBadgeViewModelFactoryDelegate badgeFactory, IDataSharingChoice dataSharing, OpenWebPage openWebPage, ILocalization localization)
    {
        _meta = meta;
        _showHint = showHint;
        _support = support;
        // Recomputed at each change signal with the same ShownNickname.Of that
        // PlayerProfileViewModel uses for the own player, so both follow one naming rule.
        playerName = meta.changed.Select(_ => ShownNickname.Of(meta, localization));
        buttonPlayerId = Command(CopyPlayerId);
        playerId = meta.changed.Select(_ => meta.player.id ?? string.Empty);
        // Neither token can be cancelled, so closing the settings does not stop a name change in
        // progress. Its true or false result is not used here.
        changeName = Command(() => showChangeName(CancellationToken.None).Await(CancellationToken.None));
        canChangeName = meta.changed.Select(_ => meta.player.nicknameChangesRemaining > 0);
        about = Command(() => showAbout(CancellationToken.None));
        credits = Command(() => showCredits(CancellationToken.None));
        // The address is looked up at each tap, not when the dialog is built; a null one is passed
        // on as an empty string.
        community = Command(() => openWebPage(meta.configRef.communityUrl ?? string.Empty));
        licenses = Command(() => showLicense(CancellationToken.None));
        helpdesk = Command(OpenSupport);
        privacy = Command(() => openWebPage(meta.configRef.privacyUrl ?? string.Empty));
        termofuse = Command(() => openWebPage(meta.configRef.eulaUrl ?? string.Empty));
        supportBadge = badgeFactory(null).AddTo(this);
        isOfflineBuild = new ReactiveProperty<bool>(false).AddTo(this);
        // Wraps the setting's own property, so a tap writes straight to it and a change made
        // elsewhere shows in the switch.
        musicToggle = new SettingsMenuToggleViewModel(settings.music).AddTo(this);
        soundToggle = new SettingsMenuToggleViewModel(settings.sound).AddTo(this);
        fpsToggle = new SettingsMenuToggleViewModel(FrameRateSwitch(settings.fps)).AddTo(this);
        // The SDK is asked once, here. If it says no, the toggle stays null and DataSharingSwitch
        // is not run, so no preference is written.
        ccpaToggle = dataSharing.shouldShowCcpaButton ? new SettingsMenuToggleViewModel(DataSharingSwitch(dataSharing)).AddTo(this) : null;
    }

    /// <summary>Plain text: a name is never read as markup.</summary>
    [ViewBindable]
    public IObservable<string> playerName { get; }

    [ViewBindable]
    public ReactiveCommand buttonPlayerId { get; }

    [ViewBindable]
    public IObservable<string> playerId { get; }

    [ViewBindable]
    public ReactiveCommand changeName { get; }

    [ViewBindable]
    public IObservable<bool> canChangeName { get; }

    [ViewBindable]
    public ReactiveCommand about { get; }

    [ViewBindable]
    public ReactiveCommand credits { get; }

    [ViewBindable]
    public ReactiveCommand community { get; }

    [ViewBindable]
    public ReactiveCommand licenses { get; }

    [ViewBindable]
    public ReactiveCommand helpdesk { get; }

    [ViewBindable]
    public ReactiveCommand privacy { get; }

    [ViewBindable]
    public ReactiveCommand termofuse { get; }

    [ViewBindable]
    public NotifyBadgeViewModel supportBadge { get; }

    [ViewBindable]
    public ReactiveProperty<bool> isOfflineBuild { get; }

    [ViewBindable]
    public SettingsMenuToggleViewModel musicToggle { get; }

    [ViewBindable]
    public SettingsMenuToggleViewModel soundToggle { get; }

    [ViewBindable]
    public SettingsMenuToggleViewModel fpsToggle { get; }

    /// <summary>Only where the publisher's SDK asks for the CCPA switch.</summary>
    [ViewBindable]
    public SettingsMenuToggleViewModel? ccpaToggle { get; }

    /// <summary>The support ticket's device details: one JSON object of five string entries, in this order.</summary>
    public static string SupportDetails(string? playerId, string? nickname, float batteryLevel, BatteryStatus batteryStatus, long freeBytes, long totalBytes)
    {
        (string Name, string? Value)[] entries =
        [
            ("PlayerId", playerId),
            ("NickName", nickname),
            ("BatteryLevel", batteryLevel.ToString(CultureInfo.InvariantCulture)),
            ("BatteryStatus", batteryStatus.ToString()),
            ("DeviceStorage", string.Format(CultureInfo.InvariantCulture, "{0} / {1}", freeBytes, totalBytes)),
        ];
        var text = new StringBuilder();
        foreach (var (name, value) in entries)
        {
            // The length test tells the first entry from the rest. With id "a" and a null nickname
            // the text grows to: "PlayerId" : "a" , "NickName" : "" and so on. Names and values
            // both go through the serializer, which adds the quotes and escapes, so a quote mark
            // in a nickname cannot break the JSON.
            text.Append(text.Length == 0 ? " " : ", ").Append(JsonSerializer.Serialize(name, DetailsJson)).Append(" : ").Append(JsonSerializer.Serialize(value ?? string.Empty, DetailsJson)).Append(' ');
        }

        return "{" + text + "}";
    }

    /// <summary>
    /// Registers both the command and its subscription with the dialog, so callers need no AddTo of
    /// their own.
    /// </summary>
    private ReactiveCommand Command(Action action)
    {
        var command = new ReactiveCommand().AddTo(this);
        command.Subscribe(_ => action()).AddTo(this);
        return command;
    }

    private void CopyPlayerId()
    {
        // The id is read at the tap. A null id puts an empty string on the clipboard, and the hint
        // is shown all the same.
        Clipboard.systemCopyBuffer = _meta.player.id ?? string.Empty;
        _showHint(new LocalizedStringId(_meta.configRef.lidPlayerIdCopied ?? string.Empty, string.Empty));
    }

    private void OpenSupport()
    {
        // Gathered at each tap, so battery and storage figures are current, and added before Show
        // so that support opens with them.
        _support.AddExtraParam(SupportDetails(
            _meta.player.id, _meta.player.nickname, SystemInfo.batteryLevel, SystemInfo.batteryStatus,
            Information.GetFileSystemFreeSize(), Information.GetFileSystemSize()));
        _support.Show();
    }

    /// <summary>On exactly when the stored rate is 30; every value, the first included, writes 30 or 60.</summary>
    private ReactiveProperty<bool> FrameRateSwitch(IReactiveProperty<int> fps)
    {
        // Read once: a later change of fps from elsewhere does not move the switch. A stored 30
        // starts on and is written back as 30; a stored 45 starts off, so the subscription below
        // turns it into 60 while the dialog is being built.
        var low = new ReactiveProperty<bool>(fps.Value == LowFrameRate).AddTo(this);
        low.Subscribe(on => fps.Value = on ? LowFrameRate : DefaultFrameRate).AddTo(this);
        return low;
    }

    /// <summary>On exactly when the SDK's choice is not to share; every value, the first included, goes to the SDK as the player's.</summary>
    private ReactiveProperty<bool> DataSharingSwitch(IDataSharingChoice dataSharing)
    {
        // Must be read before the subscription below, which sends a preference to the SDK at once.
        // Any preference other than NotSharing starts the switch off and is therefore sent as
        // Share.
        var notSharing = new ReactiveProperty<bool>(dataSharing.currentPreference == CcpaUserPreference.NotSharing).AddTo(this);
        notSharing.Subscribe(on => dataSharing.SetUserChangedPreference(on ? CcpaUserPreference.NotSharing : CcpaUserPreference.Share)).AddTo(this);
        return notSharing;
    }
}
