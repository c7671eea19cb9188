/*
 * Checks the way from the connectivity plug-in's callback to Networking's status and event.
 * FakeNetworkingPlugin, supplied by the collection, holds the callback that Networking registered.
 * RaiseFromPluginThread invokes it from a pool thread and steps one frame, because the event is
 * handed over through MainThreadDispatcher. The status is static and carries over between tests,
 * so a test first brings about the state it needs.
 */
using Orn.Platform;
using static Orn.Platform.Networking;

namespace Core.Tests.platform;

[Collection(PlatformStaticsCollection.Name)]
public class NetworkingTests
{
    /// <summary>
    /// The plug-in's number is mapped to a status: 1 and 6 give WiFi, 0 and 9 give WWAN.
    /// </summary>
    [Theory]
    [InlineData(0, InternetConnectionStatus.WWAN)]
    [InlineData(1, InternetConnectionStatus.WiFi)]
    [InlineData(6, InternetConnectionStatus.WiFi)]
    [InlineData(9, InternetConnectionStatus.WWAN)]
    public async Task ConnectCallbacksSetTheStatusAndRaiseTheEventOnTheMainThread(int networkType, InternetConnectionStatus expected)
    {
        var raised = await RaiseFromPluginThread("Connect", networkType);

        Assert.Equal(new[] { (expected, true) }, raised);
        Assert.Equal(expected, connectionStatus);
    }

    [Fact]
    public async Task DisconnectSetsOfflineAndRaisesEvenWhenUnchanged()
    {
        // This first call makes sure the status is Offline already. The second call collects into
        // a new list, so its single entry was raised without a change.
        await RaiseFromPluginThread("Disconnect");

        var raised = await RaiseFromPluginThread("Disconnect");

        Assert.Equal(new[] { (InternetConnectionStatus.Offline, true) }, raised);
        Assert.Equal(InternetConnectionStatus.Offline, connectionStatus);
    }

    [Fact]
    public void TheCallbackImplementsThePluginInterface()
    {
        // A nested Java class is named with a $ between outer and inner class, and the proxy must
        // give exactly this name to match the interface.
        Assert.Equal("com.orn.platform.Networking$ConnectionCallback", new ConnectionCallback().javaInterface);
    }

    // Calls the plug-in's callback from a background thread and steps one frame; returns what the event saw.
    private static async Task<List<(InternetConnectionStatus Status, bool OnMain)>> RaiseFromPluginThread(
        string method, params object?[] args)
    {
        using var engine = new TestRuntime();
        MainThreadDispatcher.EnsureInit();
        var raised = new List<(InternetConnectionStatus, bool)>();
        Action<InternetConnectionStatus> handler = status => raised.Add((status, engine.Runtime.IsMainThread));
        onConnectionStatusChanged += handler;
        try
        {
            await Task.Run(() => FakeNetworkingPlugin.Callback!.Invoke(method, args));
            // Still empty after the callback has returned, which shows that the event isn't raised
            // on the plug-in's thread but waits for the step.
            Assert.Empty(raised);
            engine.Step();
            return raised;
        }
        finally
        {
            onConnectionStatusChanged -= handler;
        }
    }
}
