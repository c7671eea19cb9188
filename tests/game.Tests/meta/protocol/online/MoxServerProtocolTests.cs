/*
 * Checks what MoxServerProtocol sends and how it treats the answers, using a test game server.
 * Each test gets its own OnlineWorld, started by InitializeAsync and ended by DisposeAsync.
 * Commands run through world.Loop, and the requests that arrived are then read from world.Server
 * by command name. Answers that matter to a test are scripted before the command that needs them
 * is sent.
 */
using System.Security.Cryptography;
using System.Text;
using Game.TestServer;
using Orn.Portable.Reference;
using Trn.Kap.Meta.Protocol;

namespace Game.Tests.Meta.Protocol.Online;

public sealed class MoxServerProtocolTests : IAsyncLifetime
{
    /// <summary>
    /// Seven keys carry the values a to g, and "other" is an extra one that must not count towards
    /// the version. The values all differ, so taking them in another order would give another hash.
    /// </summary>
    private const string Resolution =
        "{\"resourceMap_ios\":\"a\",\"resourceMap_win\":\"b\",\"resourceMap_android\":\"c\",\"localizationMap_ios\":\"d\"," +
        "\"localizationMap_win\":\"e\",\"localizationMap_android\":\"f\",\"reference_binary\":\"g\",\"other\":\"x\"}";

    /// <summary>
    /// Set by InitializeAsync, which xUnit awaits before the test method runs.
    /// </summary>
    private OnlineWorld world = null!;

    private MoxServerProtocol Protocol => world.Protocol;

    public async Task InitializeAsync() => world = await OnlineWorld.StartAsync();

    public async Task DisposeAsync() => await world.DisposeAsync();

    [Fact]
    public async Task MessagesCarryARunningIdAndOnceResolvedTheDataVersion()
    {
        // Sent before the data is resolved, so it carries no version. The three commands take the
        // ids 0, 1 and 2, which shows that ABTestingResolve draws from the same counter as the
        // others.
        await world.Loop.Run(() => Protocol.ChangeNickname("Bob"));
        world.Server.Script("ABTestingResolve", ScriptedAnswer.Ok(Resolution));
        await world.Loop.Run(Protocol.ABTestingResolve);
        await world.Loop.Run(() => Protocol.ChangeNickname("Bob"));

        // The version is the MD5 of the seven values joined without separators, "abcdefg", in
        // lower-case hex.
        var version = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes("abcdefg")));
        Assert.Equal(version, Protocol.referenceVersion);
        var (first, second) = (world.Server.ReceivedFor("changeNickname")[0], world.Server.ReceivedFor("changeNickname")[1]);
        Assert.Null(first.Header("version"));
        Assert.Equal("0", first.Header("messageID"));
        Assert.Equal("1", world.Server.ReceivedFor("ABTestingResolve")[0].Header("messageID"));
        // The filter keeps the order in which the headers arrived, so this also checks that
        // version comes before messageID.
        Assert.Equal(["version", "messageID"], second.CustomHeaderNames.Where(n => n is "version" or "messageID"));
        Assert.Equal((version, "2"), (second.Header("version"), second.Header("messageID")));
        Assert.Contains("\"version\":\"" + version + "\"", second.Body);
        Assert.Contains("\"name\":\"Bob\"", second.Body);
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", MoxServerProtocol.CalculateVersion(
            new[] { "resourceMap_ios", "resourceMap_win", "resourceMap_android", "localizationMap_ios", "localizationMap_win", "localizationMap_android", "reference_binary" }
                .ToDictionary(k => k, _ => string.Empty)));
    }

    [Fact]
    public async Task AuthenticationSendsTheLoginHeadersAndKeepsThePlayer()
    {
        await world.Loop.Run(Protocol.Authenticate);
        // The first login runs without an advertising id and the second with one, and only the
        // second may carry device-id.
        world.Advertising.value = "adv-1";
        await world.Loop.Run(Protocol.Authenticate);

        var (first, second) = (world.Server.ReceivedFor("auth")[0], world.Server.ReceivedFor("auth")[1]);
        Assert.Equal(TestGameServer.DefaultPlayerId, Protocol.playerId);
        // IsLogin lets device-id through as well, so this exact list proves that the first login
        // did not send it, besides checking the order of the other four.
        Assert.Equal(["login-id", "login-type", "locale", "platform"], first.CustomHeaderNames.Where(IsLogin));
        Assert.Equal(("LOCAL", "en-US", "win"), (first.Header("login-type"), first.Header("locale"), first.Header("platform")));
        Assert.Equal("adv-1", second.Header("device-id"));
        Assert.Null(first.Header("messageID"));
    }

    [Theory]
    [InlineData(503)]
    [InlineData(409)]
    [InlineData(400)]
    public async Task AFailedStatusOpensItsDialogAndFailsTheCommand(int status)
    {
        // Three equal answers are scripted, so up to three requests for the command meet the same
        // status.
        world.Server.Script("checkOneTimeOffer", ScriptedAnswer.WithStatus(status), ScriptedAnswer.WithStatus(status), ScriptedAnswer.WithStatus(status));

        var failure = await Assert.ThrowsAsync<MoxCommandFailedException>(() => world.Loop.Run(Protocol.CheckOneTimeOffer));

        Assert.Equal(status, failure.statusCode);
        // Each status has its own way to the player: 503 raises the maintenance notice and shows
        // no error, 409 shows that a content update is required, and 400 shows the general
        // response error. The command fails with the status in all three cases.
        Assert.Equal(status == 503 ? 1 : 0, world.Maintenance);
        Assert.Equal(status == 503 ? [] : [status == 409 ? typeof(MoxContentUpdateRequiredException) : typeof(Trn.NewTransport.MoxResponseException)],
            world.Errors.Shown.Select(error => error.GetType()));
    }

    [Fact]
    public async Task OfflineOnlyCommandsFailAtOnceWithoutTakingAnId()
    {
        // Discarding the result makes the lambda a plain action, so the exception must come from
        // the call itself. One stored in a returned task would go unseen and fail the check.
        Assert.Throws<NotImplementedException>(() => { _ = Protocol.FinishDialog(new DialogRef()); });
        Assert.Throws<NotImplementedException>(() => Protocol.Sacrifice(Trn.Reference.HeroId.Main, []));
        Assert.Throws<NotImplementedException>(() => { _ = Protocol.Cheat_GiveEquipment(new Trn.Game.MissionEquipmentDrop()); });
        Assert.Throws<NotImplementedException>(() => { _ = Protocol.Cheat_SetHeroRank(Trn.Reference.HeroId.Main, 2); });
        Assert.Throws<NotImplementedException>(() => { _ = Protocol.Cheat_CompleteMissions(3); });
        Assert.Throws<NotImplementedException>(() => { _ = Protocol.Cheat_GiveAccess(new Orn.Portable.Reference.AccessRef()); });
        Assert.Throws<NotImplementedException>(() => { _ = Protocol.Cheat_GiveQuest(new Orn.Portable.Reference.QuestMetaRef()); });
        Assert.Throws<NotImplementedException>(() => { _ = Protocol.Cheat_AddHeroXp(Trn.Reference.HeroId.Main, 10); });
        await world.Loop.Run(Protocol.CheckOneTimeOffer);

        // The first command that is really sent still gets id 0, so none of the refused calls used
        // up a number.
        Assert.Equal("0", world.Server.ReceivedFor("checkOneTimeOffer")[0].Header("messageID"));
    }

    [Fact]
    public async Task CheatsAndOffersUseTheirCommandsAndKeys()
    {
        await world.Loop.Run(() => Protocol.CheatSetTotalWinCount(7));
        await world.Loop.Run(() => Protocol.CheatIap("com.example.gems"));
        await world.Loop.Run(() => Protocol.BuyOffer(new OfferRef { id = new("offer.a") }));

        // These texts pin the JSON keys the server reads: the win count travels as score, the
        // product as iapId, and an offer only by its id.
        Assert.Contains("\"score\":7", world.Server.ReceivedFor("cheatSetTotalWinCount")[0].Body);
        Assert.Contains("\"iapId\":\"com.example.gems\"", world.Server.ReceivedFor("cheatIap")[0].Body);
        Assert.Contains("\"offerRefId\":\"offer.a\"", world.Server.ReceivedFor("buyOneTimeOffer")[0].Body);
    }

    [Fact]
    public async Task TheHeartbeatGoesOutOnlyAfterMoreThanTheIntervalWithoutRequests()
    {
        world.Loop.OnMain(() =>
        {
            // 268 seconds of frames pass with no request, then a command is sent, then 280 more
            // seconds pass. One heartbeat in all that time means that the command restarted the
            // wait, and that the interval is too long for the first stretch but short enough for
            // the second.
            for (var i = 0; i < 268; i++)
            {
                world.Loop.Runtime.Step(1f);
            }

            return true;
        });
        await world.Loop.Run(Protocol.CheckOneTimeOffer);
        world.Loop.OnMain(() =>
        {
            for (var i = 0; i < 280; i++)
            {
                world.Loop.Runtime.Step(1f);
            }

            return true;
        });
        // Requests arrive at the server on their own time, so the test waits for two, the command
        // and the heartbeat, before it counts.
        await world.Server.WaitForRequests(2, Transport.EngineLoop.RequestLimit);

        Assert.Single(world.Server.ReceivedFor("heartBeat"));
    }

    private static bool IsLogin(string name) => name is "login-id" or "login-type" or "locale" or "platform" or "device-id";
}
