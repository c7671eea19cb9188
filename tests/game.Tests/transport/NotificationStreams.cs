namespace Game.Tests.Transport;

/// <summary>Tests that observe the process-wide notification streams run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class NotificationStreams
{
    public const string Name = "Notification streams";
}
