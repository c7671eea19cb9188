/*
 * Holds plain public fields and checks none of them: a value never assigned stays false for the
 * flags, 0 for the interval and null for the strings.
 */
namespace Trn.Kap.Meta;

/// <summary>The environment configuration, read from JSON with these field names.</summary>
public class EnvironmentState
{
    public bool maintenance;
    public bool forcedUpdate;
    public string? message;
    public string? forcedUpdateIOSUrl;
    public string? forcedUpdateAndroidUrl;
    public string? gameId;
    public string? moxUrl;
    public string? moxId;
    public string? notificationServiceUrl;
    public int notificationServiceRetryIntervalSeconds;
    public string? regexpIgnoreExceptions;
    public bool ignorePskIdfa;
}
