using Platform.Android;

namespace Core.Tests.platform;

/// <summary>The platform wrappers keep process-wide state: their tests run one at a time, over a fake connectivity reporter.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlatformStaticsCollection : ICollectionFixture<FakeNetworkingPlugin>
{
    public const string Name = "Platform statics";
}

/// <summary>Stands in for the plug-in's connectivity reporter and keeps the callback it was given.</summary>
public sealed class FakeNetworkingPlugin
{
    public FakeNetworkingPlugin()
    {
        AndroidPlugin.Register(AndroidPlugin.NetworkingClass, args =>
        {
            Callback = (AndroidJavaProxy)args[0]!;
            return new object();
        });
    }

    public static AndroidJavaProxy? Callback { get; private set; }
}
