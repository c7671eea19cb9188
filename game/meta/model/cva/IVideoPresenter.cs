namespace Trn.Kap.Meta.Model;

/// <summary>Wraps an advertising SDK's rewarded videos.</summary>
public interface IVideoPresenter : IDisposable
{
    bool IsAvailable();

    bool IsCapped(string placement);

    Task<SingleVideoResult> Show(string placement);
}
