namespace Platform.Sdk;

/// <summary>How a stand-in delivers its callbacks: at once on the calling thread, or on a thread-pool thread as a device SDK may.</summary>
public sealed class SdkCallbacks
{
    public bool onThreadPool { get; set; }

    public void Deliver(Action callback)
    {
        if (onThreadPool)
        {
            ThreadPool.QueueUserWorkItem(static state => ((Action)state!)(), callback);
        }
        else
        {
            callback();
        }
    }
}
