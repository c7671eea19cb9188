/*
 * Checks how MoxServerProtocol deals with its surroundings: the shared clock that StartSession
 * sets, the login and headers that depend on preferences and files in the data folder, and what
 * Dispose does to a waiting command and to the clock. Each test has its own OnlineWorld.
 * Preferences and files are written through world.Loop.OnMain before the first request, since they
 * shape what is sent. Results are read from the received requests, the reply or world.Clock.
 */
using Game.TestServer;
using Game.Tests.Rules;
using Orn.Portable.Datapackets;
using Platform.Engine;
using Trn.Ost.Portable;

namespace Game.Tests.Meta.Protocol.Online;

public sealed class MoxSessionTests : IAsyncLifetime
{
    private OnlineWorld world = null!;

    public async Task InitializeAsync() => world = await OnlineWorld.StartAsync();

    public async Task DisposeAsync() => await world.DisposeAsync();

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public async Task TheSessionStartPointsTheSharedClockAtTheServerOrAtTheDeviceWithItsOffset(bool trustDevice, int offsetDays)
    {
        // The state in the reply decides which clock is used: with cheatTrustDeviceTimeUsed set,
        // the device's time plus the stored offset counts, and otherwise the server's time.
        var state = RulesWorld.NewState(new Fixtures.DesignFixture());
        state.sessionPreferencesData = new SessionPreferencesData
        {
            cheatTrustDeviceTimeUsed = trustDevice, cheatTrustDeviceTimeOffsetTicks = TimeSpan.FromDays(offsetDays).Ticks,
        };
        var serverTime = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        world.Server.Script("startSession", ScriptedAnswer.Ok(RulesWorld.Codec().Encode(
            new StartSessionResponsePayload(state, serverTime, "mox-7", "pyx-1", null), null)));

        var reply = await world.Loop.Run(world.Protocol.StartSession);

        var request = world.Server.ReceivedFor("startSession").Single();
        Assert.Contains("\"partner\":\"android\"", request.Body);
        Assert.Contains("\"version\":null", request.Body);
        Assert.Equal("mox-7", world.Protocol.moxBuildTag);
        Assert.Equal("pyx-1", reply.pyxBuildTag);
        var now = world.Clock.utcTime;
        if (trustDevice)
        {
            // With an offset of 2 days the clock must be 1.99 to 2.01 days ahead of the device.
            // The margin of 0.01 days is about 14 minutes.
            Assert.InRange((now - DateTime.UtcNow).TotalDays, offsetDays - 0.01, offsetDays + 0.01);
        }
        else
        {
            // The clock runs on from the server's time while the test goes on, so it may be ahead
            // by up to a minute but not behind.
            Assert.InRange((now - serverTime).TotalSeconds, 0, 60);
        }
    }

    [Fact]
    public async Task AStoredSocialIdLogsInAsThatPlayerAndQaFilesShapeTheRequests()
    {
        world.Loop.OnMain(() =>
        {
            // Both a social id and a login file are present, and the social id must win, with
            // login type GP.
            PlayerPrefs.SetString("social-id", "social-9");
            File.WriteAllText(Path.Combine(Platform.Engine.Application.persistentDataPath, "custom_login.txt"), "qa-login\n");
            // The file is empty, so its presence alone turns the header on. The checks below
            // expect that header on an ordinary command but not on the login.
            File.WriteAllText(Path.Combine(Platform.Engine.Application.persistentDataPath, "skip-maintenance"), "");
            return true;
        });

        await world.Loop.Run(world.Protocol.Authenticate);
        await world.Loop.Run(world.Protocol.CheckOneTimeOffer);

        var auth = world.Server.ReceivedFor("auth").Single();
        Assert.Equal(("social-9", "GP"), (auth.Header("login-id"), auth.Header("login-type")));
        Assert.Null(auth.Header("X-Tarnfold-Bypass-Maintenance"));
        Assert.Empty(world.Server.ReceivedFor("attachLogin"));
        Assert.Equal("true", world.Server.ReceivedFor("checkOneTimeOffer").Single().Header("X-Tarnfold-Bypass-Maintenance"));
    }

    [Fact]
    public async Task AQaLoginFileIsTheLocalLoginAsItStands()
    {
        world.Loop.OnMain(() =>
        {
            // The line break at the end of the file must not reach the login-id header.
            File.WriteAllText(Path.Combine(Platform.Engine.Application.persistentDataPath, "custom_login.txt"), "qa-login\n");
            return true;
        });

        await world.Loop.Run(world.Protocol.Authenticate);

        var auth = world.Server.ReceivedFor("auth").Single();
        Assert.Equal(("qa-login", "LOCAL"), (auth.Header("login-id"), auth.Header("login-type")));
        // A login from the file must not leave an id of its own in the preferences.
        Assert.False(world.Loop.OnMain(() => PlayerPrefs.HasKey("VeskarLoginId")));
    }

    [Fact]
    public async Task ACommandWaitingWhenTheProtocolIsDisposedEndsWithoutAReply()
    {
        world.Server.Script("checkOneTimeOffer", ScriptedAnswer.Stalled(TimeSpan.FromSeconds(3)));
        var pending = world.Loop.OnMain(world.Protocol.CheckOneTimeOffer);
        // Disposing only after the request has reached the server makes sure that the command is
        // waiting for its answer, which is held back for three seconds.
        world.Loop.StepUntil(() => world.Server.ReceivedFor("checkOneTimeOffer").Count > 0);

        world.Loop.OnMain(() =>
        {
            world.Protocol.Dispose();
            return true;
        });

        // The waiting call ends with null instead of an exception, so callers have to expect a
        // missing reply.
        Assert.Null(await world.Loop.Pump(pending));
    }

    [Fact]
    public async Task ADisposedProtocolLeavesTheClockOnItsDeviceContext()
    {
        await world.DisposeAsync();
        // The new world takes over the field, so DisposeAsync ends this one after the test.
        world = await OnlineWorld.StartAsync();
        var before = world.Clock.utcTime;

        world.Loop.OnMain(() =>
        {
            world.Protocol.Dispose();
            return true;
        });

        // The clock must have left its earlier time and now lie within a minute of the device's.
        Assert.NotEqual(before, world.Clock.utcTime);
        Assert.InRange((world.Clock.utcTime - DateTime.UtcNow).TotalMinutes, -1, 1);
    }
}
