namespace Platform.Sdk;

/// <summary>The player's choice under the CCPA: share personal data, or not.</summary>
public enum PskCcpaUserPreference
{
    Share = 0,
    NotSharing = 1,
}
