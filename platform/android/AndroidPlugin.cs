namespace Platform.Android;

/// <summary>The plug-in's classes by Java name, answered on the desktop; a host may put its own in their place.</summary>
public static class AndroidPlugin
{
    public const string NetworkingClass = "com.orn.platform.Networking";
    public const string ConnectionCallbackInterface = "com.orn.platform.Networking$ConnectionCallback";
    public const string DeviceInfoClass = "com.orn.platform.DeviceInfo";
    public const string SocDetectionClass = "com.orn.platform.SocDetection";

    private static readonly Dictionary<string, Func<object?[], object>> Classes = new()
    {
        [NetworkingClass] = args => new DesktopNetworking(Single<AndroidJavaProxy>(NetworkingClass, args)),
        [DeviceInfoClass] = args => NoArguments(DeviceInfoClass, args, () => new DesktopDeviceInfo()),
    };

    // Java classes called through their static methods.
    private static readonly Dictionary<string, object> StaticClasses = new()
    {
        [SocDetectionClass] = new SocDetection(),
    };

    /// <summary>Puts an object whose public methods answer a Java class's static methods under the class name; null removes it.</summary>
    public static void RegisterStatic(string className, object? statics)
    {
        lock (StaticClasses)
        {
            if (statics is null)
            {
                StaticClasses.Remove(className);
            }
            else
            {
                StaticClasses[className] = statics;
            }
        }
    }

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

    internal static object Statics(string className)
    {
        lock (StaticClasses)
        {
            return StaticClasses.TryGetValue(className, out var statics)
                ? statics
                : throw new AndroidJavaException($"No Java class {className}");
        }
    }

    private static T Single<T>(string className, object?[] args) =>
        args is [T only] ? only : throw new AndroidJavaException($"{className} takes one {typeof(T).Name}");

    private static object NoArguments(string className, object?[] args, Func<object> construct) =>
        args.Length == 0 ? construct() : throw new AndroidJavaException($"{className} takes no arguments");
}
