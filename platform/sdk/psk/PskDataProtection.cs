using System.Text;
using Platform.Engine;

namespace Platform.Sdk;

/// <summary>
/// The SDK's data-protection agreement and CCPA choice: the dialog should be shown until an acceptance is stored, in a file of its
/// own in the data folder when one is given. An acceptance that cannot be stored holds in memory while the game runs.
/// </summary>
public sealed class PskDataProtection(SdkCallbacks callbacks, string? dataFolder, IFileLayer files)
{
    public const string FileName = "psk_agreement_accepted";

    private bool _acceptedInMemory;
    private bool _told;

    /// <summary>Whether the SDK asks the game to show the CCPA button; a test sets it, the SDK's default is no.</summary>
    public bool shouldShowCcpaButton { get; set; }

    /// <summary>The player's current CCPA choice as the SDK holds it.</summary>
    public PskCcpaUserPreference ccpaUserPreference { get; set; } = PskCcpaUserPreference.Share;

    /// <summary>Every choice the game reported as changed by the player, in order.</summary>
    public List<PskCcpaUserPreference> userChangedCcpaPreferences { get; } = [];

    /// <summary>Why the last acceptance could not be stored, so it will be asked for again at the next start; null once stored.</summary>
    public FileFaultException? storeFault { get; private set; }

    /// <summary>The store fault the first time it is asked for; else null.</summary>
    public FileFaultException? TakeUntoldStoreFault()
    {
        if (storeFault is null || _told)
        {
            return null;
        }

        _told = true;
        return storeFault;
    }

    public bool accepted => _acceptedInMemory || (dataFolder is not null && files.FileExists(Path.Combine(dataFolder, FileName)));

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

        _acceptedInMemory = true;
        if (dataFolder is null)
        {
            return;
        }

        var path = Path.Combine(dataFolder, FileName);
        try
        {
            files.CreateDirectory(dataFolder);
            AtomicFile.WriteAllBytes(files, path, Encoding.UTF8.GetBytes(advertising ? "advertising" : "basic"));
            storeFault = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            storeFault = FileFaultException.Of(e, path, writing: true, files);
        }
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
