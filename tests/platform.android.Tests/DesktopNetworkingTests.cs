namespace Platform.Android.Tests;

public class DesktopNetworkingTests
{
    [Fact]
    public async Task TheMachinesConnectionIsReportedFromABackgroundThreadSoonAfterStart()
    {
        var callback = new RecordingCallback();

        using var networking = new DesktopNetworking(callback);
        var first = await callback.First.Task.WaitAsync(TimeSpan.FromSeconds(30));

        Assert.True(first.OnPoolThread);
        Assert.Contains((first.Method, first.NetworkType), new[] { ("Connect", 0), ("Connect", 1), ("Connect", 9), ("Disconnect", -1) });
    }

    [Fact]
    public void OnlyTheConnectionCallbackInterfaceIsAccepted()
    {
        Assert.Throws<AndroidJavaException>(() => new AndroidJavaObject(AndroidPlugin.NetworkingClass, new OtherProxy()));
        Assert.Throws<AndroidJavaException>(() => new AndroidJavaObject(AndroidPlugin.NetworkingClass));
    }

    private sealed class RecordingCallback : AndroidJavaProxy
    {
        public RecordingCallback()
            : base(AndroidPlugin.ConnectionCallbackInterface)
        {
        }

        public TaskCompletionSource<(string Method, int NetworkType, bool OnPoolThread)> First { get; } =
            new(TaskCreationOptions.RunContinuationsAsynchronously);

        public void Connect(int networkType) => First.TrySetResult(("Connect", networkType, Thread.CurrentThread.IsThreadPoolThread));

        public void Disconnect() => First.TrySetResult(("Disconnect", -1, Thread.CurrentThread.IsThreadPoolThread));
    }

    private sealed class OtherProxy : AndroidJavaProxy
    {
        public OtherProxy()
            : base("com.orn.platform.Other")
        {
        }
    }
}
