/*
 * Tests FPSMemSpy, which collects records of key-value pairs and posts them to a store address,
 * together with the data sources that fill those records. The sources for events, scene and build
 * are tested alone, by handing them dictionaries or setting their inputs. The last test runs the
 * whole path against a local server: address lookup, Start, an event, Collect and the stored
 * posts.
 */
using Game.TestServer;
using Game.Tests.Fixtures;
using Trn.FPSMemSpy;
using Trn.Services;

namespace Game.Tests.Services.Telemetry;

public sealed class FPSMemSpyTests
{
    [Fact]
    public void Misuse_is_refused_and_a_stop_ends_the_collector()
    {
        using var content = new ContentRuntime();
        using var client = new HttpClient();
        var spy = new FPSMemSpy(client, "", "", () => 0);

        // Stop and the send methods need a preceding Start, and a second Start without a Stop is
        // refused as well.
        Assert.Equal("FPSMemSpy is not started", Assert.Throws<InvalidOperationException>(spy.Stop).Message);
        Assert.Equal("FPSMemSpy is not started", Assert.Throws<InvalidOperationException>(() => spy.SendEventFloat("e", "", "", "", 1f)).Message);
        spy.Start(() => "Meta", "id", "1.0", "tag");
        Assert.Equal("FPSMemSpy is already started", Assert.Throws<InvalidOperationException>(() => spy.Start(() => "Meta", "id", "1.0", "tag")).Message);
        spy.Stop();
        content.Runtime.Step(0.02f);
        Assert.False(spy.active);
        Assert.Throws<InvalidOperationException>(() => spy.SendEventString("e", "", "", "", "x"));
    }

    [Fact]
    public void Events_go_out_as_xml_once_and_a_collection_without_events_has_no_events_data()
    {
        var events = new DataEvents();
        // The null third text is left out of the XML entirely, so s1 is followed directly by s3.
        events.Add("Single", "fps", "a", null!, "c", 1.5f.ToString());
        var first = new Dictionary<string, string>();
        var second = new Dictionary<string, string>();

        // Collecting empties the list. The second call finds no events and adds no key at all,
        // rather than an empty document.
        events.Collect(first);
        events.Collect(second);

        Assert.Equal(
            "<?xml version=\"1.0\" encoding=\"utf-8\"?><EventsRecord xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" xmlns:xsd=\"http://www.w3.org/2001/XMLSchema\">"
            + "<_eventsList><FPSMemSpyEvent><type>Single</type><name>fps</name><s1>a</s1><s3>c</s3><value>1.5</value></FPSMemSpyEvent></_eventsList></EventsRecord>",
            first["EventsData"]);
        Assert.Empty(second);
    }

    [Fact]
    public void Time_in_scene_restarts_at_a_scene_change_and_rounds_half_to_even()
    {
        // Both variables are captured by the lambdas below, so assigning them in the loop changes
        // what the source reads.
        var clock = 10.0;
        var scene = "Meta";
        var source = new DataSceneInfo(() => clock);
        source.SetSceneName(() => scene);
        var seen = new List<string>();

        // Meta starts at 10, so 12.5 gives 2.5, rounded to 2, and 13.5 gives 3.5, rounded to 4:
        // halves go to the even neighbour. Battle is first seen at 20, which becomes its zero, and
        // 21 gives 1.
        foreach (var (time, name) in new[] { (10.0, "Meta"), (12.5, "Meta"), (13.5, "Meta"), (20.0, "Battle"), (21.0, "Battle") })
        {
            (clock, scene) = (time, name);
            var record = new Dictionary<string, string>();
            source.Collect(record);
            seen.Add(record["sceneName"] + " " + record["timeInScene"]);
        }

        Assert.Equal(["Meta 0", "Meta 2", "Meta 4", "Battle 0", "Battle 1"], seen);
    }

    [Fact]
    public void The_session_id_is_the_hash_of_build_and_device_in_eight_upper_case_digits()
    {
        using var content = new ContentRuntime();
        content.Runtime.SystemInfo.deviceModel = "Orbit X";
        content.Runtime.SystemInfo.deviceName = "desk";
        var build = new DataBuildInfo { buildTag = "rc-1" };

        // The first read fixes the id; the tag change further down no longer affects it.
        var id = build.sessionId;

        // X8 pads with zeros to eight digits, so a hash of 0x1A2B would read 00001A2B.
        Assert.Equal(TextHash.Of("rc-1Orbit Xdesk" + build.creationTime).ToString("X8"), id);
        Assert.Matches("^[0-9A-F]{8}$", id);
        build.buildTag = "rc-2";
        Assert.Equal(id, build.sessionId);
    }

    [Fact]
    public async Task Without_an_advertising_id_the_lookup_sends_idfa_0_and_its_answer_reaches_the_stored_records()
    {
        await using var server = await TestGameServer.StartAsync();
        server.Script("lookup", ScriptedAnswer.Ok("A1B2C3D4E5F6"));
        using var world = new SdkWorld();
        (world.Runtime.SystemInfo.deviceModel, world.Runtime.SystemInfo.operatingSystem, world.Runtime.SystemInfo.deviceName) = ("Orbit X", "Linux 6", "desk");
        // Constructing the spy is enough to start the lookup, as the wait below ends before Start
        // is called.
        var spy = new FPSMemSpy(new HttpClient(), new Uri(server.BaseUrl, "store").AbsoluteUri, new Uri(server.BaseUrl, "lookup").AbsoluteUri, () => 0);

        // Start waits for the lookup to finish, so that both stored records can carry the returned
        // address.
        await world.StepUntil(() => spy.hardwareAddress.lookup.IsCompleted && server.ReceivedFor("lookup").Count == 1);
        spy.Start(() => "Meta", "local.game", "1.2", "rc-1");
        spy.SendEventString("tap", "", "", "", "x");
        spy.Collect();
        // Three requests are the lookup plus two stores, one without events and one holding the
        // "tap" event.
        await server.WaitForRequests(3, TimeSpan.FromSeconds(30));
        spy.Stop();

        var lookup = Assert.Single(server.ReceivedFor("lookup"));
        // The body is form-encoded, which turns spaces into plus signs.
        Assert.Equal(
            "deviceModel=Orbit+X&platform=LinuxPlayer&OSVersion=Linux+6&deviceName=desk&idfa=0",
            lookup.Body);
        // The two posts may arrive in either order.
        var stored = server.ReceivedFor("store").Select(r => r.Body).OrderBy(body => body.Contains("EventsData")).ToList();
        // False sorts before true, so stored[0] is the record without events, whichever post
        // arrived first.
        Assert.Equal(2, stored.Count);
        Assert.All(stored, body => Assert.Contains("macAddress=A1B2C3D4E5F6", body));
        Assert.StartsWith("fps=0&mem=0&bundleId=local.game&bundleVersion=1.2&buildTag=rc-1&sessionId=", stored[0]);
        Assert.DoesNotContain("EventsData", stored[0]);
        Assert.Contains("&sceneName=Meta&timeInScene=0&profilerData=0&EventsData=", stored[1]);
    }
}
