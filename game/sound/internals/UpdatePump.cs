using Platform.Engine;

namespace Orn.SoundManager.Internals;

/// <summary>The one update pump: a hidden object "ZZZ_MessagePump" kept across scene loads, made on first use.</summary>
public static class UpdatePump
{
    public const string ObjectName = "ZZZ_MessagePump";

    private static IUpdatePump? _instance;
    private static SceneObject? _object;

    public static IUpdatePump Instance
    {
        get
        {
            if (_instance is null || EngineObject.IsNull(_object))
            {
                _object = new SceneObject(Runtime.Current, ObjectName);
                EngineObject.DontDestroyOnLoad(_object);
                _instance = _object.AddComponent<UpdatePumpBehaviour>();
            }

            return _instance;
        }
    }

    /// <summary>Destroys the pump object at once; the next use makes a new pump.</summary>
    public static void Destroy()
    {
        EngineObject.DestroyImmediate(_object);
        _object = null;
        _instance = null;
    }

    /// <summary>Real game time of the pump, for the sound objects' timing.</summary>
    internal static float Now => Instance.realGameTime;
}
