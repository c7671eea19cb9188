using Trn.NewTransport;

namespace Game.Tests.Transport;

public sealed class SessionTokenWatchTests
{
    private readonly MoxTokenContainer _tokens = new(TestJson.Codec());
    private readonly List<Exception> _withdrawn = [];

    [Fact]
    public async Task AWaitEndsWithTheNextTokenAndAWithdrawnTokenIsReportedAsExpired()
    {
        using var watch = new SessionTokenWatch(_tokens, _withdrawn.Add);

        var next = watch.Next(CancellationToken.None);
        _tokens.token.Value = "t-1";
        _tokens.token.Value = "t-2";
        _tokens.token.Value = null;

        Assert.Equal("t-1", await next);
        var error = Assert.IsType<MoxResponseException>(Assert.Single(_withdrawn));
        Assert.Equal(("Not authenticated, token expired", null, null), (error.Message, error.request, error.response));
    }

    [Fact]
    public async Task AWaitEndsCancelledWithItsToken()
    {
        using var watch = new SessionTokenWatch(_tokens, _withdrawn.Add);
        using var cts = new CancellationTokenSource();

        var next = watch.Next(cts.Token);
        cts.Cancel();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => next);
        Assert.Empty(_withdrawn);
    }
}
