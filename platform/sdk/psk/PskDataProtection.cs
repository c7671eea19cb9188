namespace Platform.Sdk;

/// <summary>
/// The SDK's data-protection agreement: the dialog should be shown until an acceptance is stored, in a file of its
/// own in the data folder when one is given.
/// </summary>
public sealed class PskDataProtection(SdkCallbacks callbacks, string? dataFolder)
{
    public const string FileName = "psk_agreement_accepted";

    private bool _acceptedInMemory;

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
}
