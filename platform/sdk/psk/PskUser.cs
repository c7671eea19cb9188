namespace Platform.Sdk;

/// <summary>The SDK's user object.</summary>
public sealed class PskUser
{
    public List<string> userIds { get; } = [];

    public void SetUserId(string playerId) => userIds.Add(playerId);
}
