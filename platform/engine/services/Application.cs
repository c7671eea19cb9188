namespace Platform.Engine;

/// <summary>The current run time's application.</summary>
public static class Application
{
    private static EngineApplication Now => Runtime.Current.Application;

    public static string persistentDataPath => Now.persistentDataPath;
    public static string temporaryCachePath => Now.temporaryCachePath;

    /// <summary>The application's own folder (on a phone, its package file).</summary>
    public static string dataPath => AppContext.BaseDirectory;

    /// <summary>Files shipped with the application as they are: "StreamingAssets" in the packaged content folder.</summary>
    public static string streamingAssetsPath => Path.Combine(Runtime.Current.Resources.ContentFolder, "StreamingAssets");

    public static RuntimePlatform platform => Now.platform;
    public static SystemLanguage systemLanguage => Now.systemLanguage;
    public static string version => Now.version;
    public static string engineVersion => Now.engineVersion;
    public static TimeProvider clock => Now.clock;
    public static string identifier => Now.identifier;
    public static bool isFocused => Now.isFocused;

    public static int targetFrameRate
    {
        get => Now.targetFrameRate;
        set => Now.targetFrameRate = value;
    }

    public static void Quit() => Now.Quit();

    /// <summary>Opens an http or https address in the browser; other addresses are refused; false when nothing opened (see <see cref="DeviceServices.OpenURL"/>).</summary>
    public static bool OpenURL(string url) => Runtime.Current.Device.OpenURL(url);

    public static event LogMessageHandler? logMessageReceived
    {
        add => Now.LogMessageReceived += value;
        remove => Now.LogMessageReceived -= value;
    }
}
