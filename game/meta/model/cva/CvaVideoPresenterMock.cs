namespace Trn.Kap.Meta.Model;

/// <summary>The presenter off mobile devices: always available, never capped; a showing takes a second and counts as 20 s watched.</summary>
public sealed class CvaVideoPresenterMock : IVideoPresenter
{
    public bool IsAvailable() => true;

    public bool IsCapped(string placement) => false;

    public async Task<SingleVideoResult> Show(string placement)
    {
        await Task.Delay(TimeSpan.FromSeconds(1));
        return new SingleVideoResult(SingleVideoStatus.Ok, TimeSpan.FromSeconds(20));
    }

    public void Dispose()
    {
    }
}
