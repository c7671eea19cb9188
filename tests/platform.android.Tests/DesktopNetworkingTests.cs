/*
 * Checks that DesktopNetworking reports the connection through its callback and accepts only a
 * proxy for the right Java interface. The recording callback queues what it hears, so the test can
 * look at the first report once the constructor has returned.
 */
namespace Platform.Android.Tests;

public class DesktopNetworkingTests
{
    [Fact]
    public void TheMachinesConnectionIsReportedBeforeTheConstructorReturns()
    {
        var callback = new RecordingCallback();

        using var networking = new DesktopNetworking(callback);

        // Only the first call is examined, since the connection may change while the test runs and
        // add more.
        var first = Assert.Single(callback.Calls.Take(1));
        // The result depends on the machine running the test, so each listed state is accepted.
        Assert.Contains(first, new[] { ("Connect", 0), ("Connect", 1), ("Connect", 9), ("Disconnect", -1) });
    }

    [Fact]
    public void OnlyTheConnectionCallbackInterfaceIsAccepted()
    {
        // OtherProxy has the right C# base class but names another interface, so the check must go
        // by the interface name.
        Assert.Throws<AndroidJavaException>(() => new AndroidJavaObject(AndroidPlugin.NetworkingClass, new OtherProxy()));
        Assert.Throws<AndroidJavaException>(() => new AndroidJavaObject(AndroidPlugin.NetworkingClass));
    }

    private sealed class RecordingCallback : AndroidJavaProxy
    {
        public RecordingCallback()
            : base(AndroidPlugin.ConnectionCallbackInterface)
        {
        }

        public System.Collections.Concurrent.ConcurrentQueue<(string Method, int NetworkType)> Calls { get; } = new();

        public void Connect(int networkType) => Calls.Enqueue(("Connect", networkType));

        /// <summary>
        /// Disconnect has no argument; -1 merely fills the tuple and marks the entry in this
        /// recorder.
        /// </summary>
        public void Disconnect() => Calls.Enqueue(("Disconnect", -1));
    }

    private sealed class OtherProxy : AndroidJavaProxy
    {
        public OtherProxy()
            : base("com.orn.platform.Other")
        {
        }
    }
}
