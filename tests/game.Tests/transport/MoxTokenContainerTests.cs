using Game.TestServer;
using Trn.NewTransport;

namespace Game.Tests.Transport;

public sealed class MoxTokenContainerTests
{
    private readonly MoxTokenContainer _container = new(TestJson.Codec());

    [Fact]
    public void ReadsTheStringClaimCidAndNothingWithoutAToken()
    {
        Assert.Null(_container.GetPlayerId());

        _container.token.Value = TestTokens.ForPlayer("p-42");

        Assert.Equal("p-42", _container.GetPlayerId());
    }

    [Theory]
    [InlineData("{\"cid\":\"ab\"}")]
    [InlineData("{\"cid\":\"abc\"}")]
    [InlineData("{\"cid\":\"abcd\"}")]
    public void PadsEveryPayloadLengthThatBase64UrlAllows(string payload)
    {
        _container.token.Value = TestTokens.WithPayload(payload);

        Assert.StartsWith("ab", _container.GetPlayerId());
    }

    [Fact]
    public void APayloadOfLengthOneModFourIsIllegal()
    {
        _container.token.Value = TestTokens.WithRawPayloadPart("abcde");

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => _container.GetPlayerId());

        Assert.Equal("token.payload", error.ParamName);
        Assert.StartsWith("Illegal base64url string!", error.Message);
    }

    [Fact]
    public void ANumericOrMissingClaimFails()
    {
        _container.token.Value = TestTokens.WithPayload("{\"cid\":7}");
        Assert.Throws<InvalidCastException>(() => _container.GetPlayerId());

        _container.token.Value = TestTokens.WithPayload("{\"sub\":\"x\"}");
        Assert.Throws<KeyNotFoundException>(() => _container.GetPlayerId());
    }

    [Fact]
    public void DisposeCompletesSubscribersAndEveryLaterAccessFails()
    {
        var completed = false;
        _container.token.Subscribe(_ => { }, () => completed = true);

        _container.Dispose();
        _container.Dispose();

        Assert.True(completed);
        var error = Assert.Throws<ObjectDisposedException>(() => _container.token);
        Assert.Equal("Trn.NewTransport.MoxTokenContainer", error.ObjectName);
        Assert.Throws<ObjectDisposedException>(() => _container.GetPlayerId());
    }
}
