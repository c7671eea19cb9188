namespace PSK;

/// <summary>The player's choice under the CCPA: share personal data, or not.</summary>
public enum CcpaUserPreference
{
    Share = 0,
    NotSharing = 1,
}
