namespace Trn.Kap.Meta.Protocol;

/// <summary>The social-network login id the authentication may carry.</summary>
public interface ISocialId
{
    Task<string> StartOnce(bool ignoreFailCounter);

    Task<string> TryLoginToSocialPlatform();
}
