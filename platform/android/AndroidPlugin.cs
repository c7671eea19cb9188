namespace Platform.Android;

/// <summary>The plug-in's classes by Java name, answered on the desktop; a host may put its own in their place.</summary>
public static class AndroidPlugin
{
    public const string NetworkingClass = "com.orn.platform.Networking";
    public const string ConnectionCallbackInterface = "com.orn.platform.Networking$ConnectionCallback";
    public const string DeviceInfoClass = "com.orn.platform.DeviceInfo";

    private static readonly Dictionary<string, Func<object?[], object>> Classes = new()
    {
        [NetworkingClass] = args => new DesktopNetworking(Single<AndroidJavaProxy>(NetworkingClass, args)),
        [DeviceInfoClass] = args => NoArguments(DeviceInfoClass, args, () => new DesktopDeviceInfo()),
    };

    /// <summary>Puts a class under a Java name, replacing the desktop one.</summary>
    public static void Register(string className, Func<object?[], object> constructor)
    {
        lock (Classes)
        {
            Classes[className] = constructor;
        }
    }

    internal static object Create(string className, object?[] args)
    {
        Func<object?[], object>? constructor;
        lock (Classes)
        {
            Classes.TryGetValue(className, out constructor);
        }

        return constructor == null
            ? throw new AndroidJavaException($"No plug-in class {className}")
            : constructor(args);
    }

    private static T Single<T>(string className, object?[] args) =>
        args is [T only] ? only : throw new AndroidJavaException($"{className} takes one {typeof(T).Name}");

    private static object NoArguments(string className, object?[] args, Func<object> construct) =>
        args.Length == 0 ? construct() : throw new AndroidJavaException($"{className} takes no arguments");
}
