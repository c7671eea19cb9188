/*
 * Tests FrametimeAnalyzer from recording to upload. The Record helper captures a two-frame sample,
 * Send posts it with its name and metadata as headers, and lastUpload exposes the running post so
 * that a test can await it. A local server supplies answers and keeps the requests for comparison.
 */
using Game.TestServer;
using Game.Tests.Fixtures;
using Trn.FrametimeAnalyzer;
using Trn.FrametimeAnalyzer.Internal;

namespace Game.Tests.Services.Telemetry;

public sealed class FrametimeAnalyzerTests
{
    [Fact]
    public async Task A_sample_goes_out_with_its_name_and_cleaned_metadata_and_only_once()
    {
        await using var server = await TestGameServer.StartAsync();
        using var content = new ContentRuntime();
        using var client = new HttpClient();
        using var analyzer = new FrametimeAnalyzer(FrametimeFiller.Create(64), new Uri(server.BaseUrl, "frametime").AbsoluteUri, client);

        // The arrow separates key from value in the header, so it is stripped from the inputs: key
        // "scene->" becomes "scene" and value "3->4" becomes "34".
        Record(content, analyzer, new Dictionary<string, string> { ["scene->"] = "meta", ["tier"] = "3->4" });
        analyzer.Send();
        await analyzer.lastUpload;
        // Keeping the task shows that the second Send starts nothing: lastUpload must still be
        // this same object.
        var upload = analyzer.lastUpload;
        analyzer.Send();

        var request = Assert.Single(server.ReceivedFor("frametime"));
        Assert.Equal("home", request.Header("Sample-Name"));
        Assert.Equal("scene->meta, tier->34, end->done", request.Header("Metadata"));
        Assert.Equal("application/octet-stream", request.Header("Content-Type"));
        Assert.Same(upload, analyzer.lastUpload);
    }

    [Fact]
    public async Task A_failing_server_is_tried_three_times_then_the_upload_ends_quietly()
    {
        await using var server = await TestGameServer.StartAsync();
        // A default answer rather than a single scripted one, so that the repeated attempts also
        // meet status 500.
        server.SetDefault("frametime", ScriptedAnswer.WithStatus(500));
        using var content = new ContentRuntime();
        using var client = new HttpClient();
        using var analyzer = new FrametimeAnalyzer(FrametimeFiller.Create(64), new Uri(server.BaseUrl, "frametime").AbsoluteUri, client);

        Record(content, analyzer, null);
        analyzer.Send();
        // Awaiting would rethrow a failure, so reaching the count below proves that giving up
        // raises no exception.
        await analyzer.lastUpload;

        Assert.Equal(3, server.ReceivedFor("frametime").Count);
    }

    [Fact]
    public void An_empty_address_posts_nothing_and_the_profilers_analyzer_records_nothing()
    {
        using var content = new ContentRuntime();
        using var client = new HttpClient();
        using var analyzer = new FrametimeAnalyzer(FrametimeFiller.Create(64), "", client);
        // Built with a null handler, this analyzer has nothing to record frames: its count stays 0
        // and BeginSample throws.
        using var bare = new FrametimeAnalyzer("tag", "session", 51200, "", autosend: true, handler: null);

        Record(content, analyzer, null);
        analyzer.Send();
        bare.Send();

        // With no address there is no post, and lastUpload remains the shared completed task, so
        // awaiting it is still possible.
        Assert.Same(Task.CompletedTask, analyzer.lastUpload);
        Assert.Equal((2, 0), (bare.retryNumber, bare.FrameCount));
        Assert.Throws<InvalidOperationException>(() => bare.BeginSample("home", null));
    }

    /// <summary>
    /// Leaves a finished sample ready for Send. Metadata may be null; the entry passed to EndSample
    /// is added after the entries from BeginSample.
    /// </summary>
    private static void Record(ContentRuntime content, FrametimeAnalyzer analyzer, Dictionary<string, string>? metadata)
    {
        analyzer.BeginSample("home", metadata);
        Assert.True(analyzer.isRecording);
        content.Runtime.Step(0.016f);
        content.Runtime.Step(0.017f);
        analyzer.EndSample(new Dictionary<string, string> { ["end"] = "done" });
        Assert.Equal((false, 2), (analyzer.isRecording, analyzer.FrameCount));
    }
}
