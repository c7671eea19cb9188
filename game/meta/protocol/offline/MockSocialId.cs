namespace Trn.Kap.Meta.Protocol;

/// <summary>No social login: every answer is an empty id.</summary>
public sealed class MockSocialId : ISocialId
{
    public Task<string> StartOnce(bool ignoreFailCounter) => Task.FromResult(string.Empty);

    public Task<string> TryLoginToSocialPlatform() => Task.FromResult(string.Empty);
}
