namespace Platform.Sdk;

/// <summary>The answer to the tracking-authorisation request.</summary>
public enum PskTrackingStatus
{
    NotDetermined = 0,
    Restricted = 1,
    Denied = 2,
    Authorized = 3,
}
