/*
 * Stores no copy of the choice: reads ask the SDK again and a change goes straight to it.
 */
using Platform.Sdk;

namespace PSK;

/// <summary>The CCPA choice as the publisher SDK's data protection keeps it.</summary>
public sealed class PskDataSharingChoice : IDataSharingChoice
{
    private readonly PskSdk _sdk = PskSdk.Current;

    public bool shouldShowCcpaButton => _sdk.dataProtection.shouldShowCCPAButton();

    /// <summary>
    /// Cast by number: an SDK value of 1 reads as NotSharing, so the numbers of both enums must
    /// agree.
    /// </summary>
    public CcpaUserPreference currentPreference => (CcpaUserPreference)_sdk.dataProtection.getCCPAUserPreference();

    public void SetUserChangedPreference(CcpaUserPreference preference) =>
        _sdk.dataProtection.setUserChangedCCPAPreference((PskCcpaUserPreference)preference);
}
