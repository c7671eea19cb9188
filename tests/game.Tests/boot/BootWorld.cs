using Game.Tests.Fixtures;
using Orn.DI;
using Orn.SoundManager;
using Platform.Engine;
using PSK;
using Trn.Crashlytics;
using Trn.Facebook;
using Trn.Kap.Meta;
using Trn.Ost;
using Trn.Ost.UI.Root;
using Trn.PSK;

namespace Game.Tests.Boot;

/// <summary>
/// A headless run time over the shipped content with the root template in the scene and a disabled entry object
/// beside it, so that tests call its boot themselves. The process-wide sound manager is shut down before and after.
/// </summary>
public sealed class BootWorld : IDisposable
{
    static BootWorld()
    {
        TemplateComponentTypes.RegisterAll(typeof(RootMain).Assembly);
    }

    private readonly ContentRuntime content;

    public BootWorld(RuntimePlatform platform = RuntimePlatform.LinuxPlayer)
    {
        content = new ContentRuntime(contentFolder: ContentRuntime.ShippedContent, platform: platform);
        Runtime.MakeCurrent();
        SoundManager.Shutdown();
        var root = Runtime.Resources.Load<ObjectTemplate>("ui/Root")!.Instantiate();
        Main = new SceneObject(Runtime, "Entry").AddComponent<RootMain>();
        Main.enabled = false;
        Main.rootView = root.GetComponent<RootView>();
        Main.canvas = root.GetComponent<Canvas>();
    }

    public Runtime Runtime => content.Runtime;

    /// <summary>The engine log: "type: message".</summary>
    public List<string> Log => content.Log;

    public RootMain Main { get; }

    public RecordingStartup Startup { get; } = new();

    /// <summary>Offline start-up properties over the shipped environment; a base address and the online protocol when given.</summary>
    public static RuntimeGameProperties Properties(string baseUrl = "", ServerProtocolType protocol = ServerProtocolType.Offline, bool embeddedReference = true) => new()
    {
        baseUrl = baseUrl,
        environmentJson = new TextAsset("embedded", File.ReadAllBytes(Path.Combine(ContentRuntime.ShippedContent, "Environment", "embedded.json"))),
        serverProtocolType = protocol,
        referenceXml = embeddedReference ? new TextAsset("embedded", [1, 2, 3]) : null,
        pskAppId = "1",
    };

    /// <summary>Boots on the main thread's context with the recording consents, services and meta loading over the root rows.</summary>
    public void Boot(RuntimeGameProperties? properties = null, Action<IScopeConfiguration>? over = null) => MainThreadCall.Run(Runtime, () =>
    {
        Main.Boot(properties ?? Properties(), configuration =>
        {
            RecordStartup(configuration);
            over?.Invoke(configuration);
        });
        return 0;
    });

    /// <summary>The root scope as the boot opens it, on the main thread's context, with the given rows over the root's.</summary>
    public IConfigurableScope OpenRoot(RuntimeGameProperties? properties = null, Action<IScopeConfiguration>? over = null) =>
        MainThreadCall.Run(Runtime, () => RootMain.OpenRootScope(properties ?? Properties(), Main.rootView!, Main.canvas, over ?? (_ => { })));

    public void RecordStartup(IScopeConfiguration configuration)
    {
        configuration.Register<IPsk>(_ => Startup).ReuseScope();
        configuration.Register<IGdpr>(_ => Startup).ReuseScope();
        configuration.Register<IZorvaSupport>(_ => Startup).ReuseScope();
        configuration.Register<ICrashlytics>(_ => Startup).ReuseScope();
        configuration.Register<IFacebook>(_ => Startup).ReuseScope();
        configuration.Register<IMetaFactoryAsync>(_ => Startup).ReuseScope();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(1f / 60f);
        }
    }

    public void Dispose()
    {
        SoundManager.Shutdown();
        content.Dispose();
    }
}
