namespace Platform.Sdk;

/// <summary>
/// The SDK's data-protection agreement and CCPA choice: the dialog should be shown until an acceptance is stored, in a file of its
/// own in the data folder when one is given.
/// </summary>
public sealed class PskDataProtection(SdkCallbacks callbacks, string? dataFolder)
{
    public const string FileName = "psk_agreement_accepted";

    private bool _acceptedInMemory;

    /// <summary>Whether the SDK asks the game to show the CCPA button; a test sets it, the SDK's default is no.</summary>
    public bool shouldShowCcpaButton { get; set; }

    /// <summary>The player's current CCPA choice as the SDK holds it.</summary>
    public PskCcpaUserPreference ccpaUserPreference { get; set; } = PskCcpaUserPreference.Share;

    /// <summary>Every choice the game reported as changed by the player, in order.</summary>
    public List<PskCcpaUserPreference> userChangedCcpaPreferences { get; } = [];

    public bool accepted => dataFolder is null ? _acceptedInMemory : File.Exists(Path.Combine(dataFolder, FileName));

    public void shouldShowGDPR(string appId, bool onlyEU, Action<bool> completion)
    {
        var show = !accepted;
        callbacks.Deliver(() => completion(show));
    }

    public void setUserHasAcceptedAgreement(bool advertising, bool status, string appId)
    {
        if (!status)
        {
            return;
        }

        if (dataFolder is null)
        {
            _acceptedInMemory = true;
            return;
        }

        Directory.CreateDirectory(dataFolder);
        File.WriteAllText(Path.Combine(dataFolder, FileName), advertising ? "advertising" : "basic");
    }

    public bool shouldShowCCPAButton() => shouldShowCcpaButton;

    public PskCcpaUserPreference getCCPAUserPreference() => ccpaUserPreference;

    /// <summary>Records the player's choice; it becomes the current one.</summary>
    public void setUserChangedCCPAPreference(PskCcpaUserPreference preference)
    {
        userChangedCcpaPreferences.Add(preference);
        ccpaUserPreference = preference;
    }
}
