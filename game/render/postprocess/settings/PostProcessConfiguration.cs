using Platform.Engine;

namespace Trn.Prismo;

/// <summary>
/// The settings components of its object, then those of a shared configuration, by the effect type they drive. A
/// second settings component of one effect type fails <see cref="Init"/>.
/// </summary>
public sealed class PostProcessConfiguration : Behaviour
{
    public PostProcessConfiguration? SharedConfiguration;

    private readonly Dictionary<Type, PostEffectSettings> _currentSettings = new();
    private readonly List<Type> _order = new();
    private bool _settingsChanged = true;
    private int _changes;

    public bool SettingsChanged => _settingsChanged || (SharedConfiguration is not null && SharedConfiguration._settingsChanged);

    internal void MarkChanged()
    {
        _settingsChanged = true;
        _changes++;
    }

    /// <summary>Tells this configuration's settings as they stand apart from every earlier and later set of them.</summary>
    internal (int Own, PostProcessConfiguration? Shared, int SharedChanges) Version => (_changes, SharedConfiguration, SharedConfiguration?._changes ?? 0);

    public void Init()
    {
        _currentSettings.Clear();
        _order.Clear();
        AddAll(sceneObject);
        if (SharedConfiguration is not null)
        {
            AddAll(SharedConfiguration.sceneObject);
            SharedConfiguration._settingsChanged = false;
        }

        _settingsChanged = false;
    }

    private void AddAll(SceneObject owner)
    {
        foreach (var settings in owner.GetComponents<PostEffectSettings>())
        {
            var type = settings.GetPostEffectType();
            _currentSettings.Add(type, settings);
            _order.Add(type);
        }
    }

    public PostEffectSettings? GetSettings(Type type)
    {
        if (SettingsChanged)
        {
            Init();
        }

        return _currentSettings.GetValueOrDefault(type);
    }

    /// <summary>A new list of the effect types, own ones first.</summary>
    public List<Type> GetPostEffectTypes()
    {
        if (SettingsChanged)
        {
            Init();
        }

        return new List<Type>(_order);
    }

    public void AddSettings(PostEffectSettings sett) => _settingsChanged = true;

    public void RemoveSettings(PostEffectSettings sett) => _settingsChanged = true;

    public void Blend2PostProcessConfigurations(PostProcessConfiguration confFrom, PostProcessConfiguration confTo, float lerpTime)
    {
        var t = Math.Clamp(lerpTime, 0f, 1f);
        if (SettingsChanged)
        {
            Init();
        }

        foreach (var type in _order)
        {
            _currentSettings[type].Blend(confFrom.GetSettings(type)!, confTo.GetSettings(type)!, t);
        }
    }

    /// <summary>A new configuration on a new object with copies of this one's own settings and the same shared one.</summary>
    public PostProcessConfiguration Clone()
    {
        var copy = new SceneObject(Runtime, sceneObject.name).AddComponent<PostProcessConfiguration>();
        copy.SharedConfiguration = SharedConfiguration;
        if (SettingsChanged)
        {
            Init();
        }

        foreach (var settings in sceneObject.GetComponents<PostEffectSettings>())
        {
            var clone = (PostEffectSettings)copy.sceneObject.AddComponent(settings.GetType());
            settings.Clone(clone);
        }

        return copy;
    }

    protected override void OnDestroy()
    {
        foreach (var manager in Runtime.Scene.FindObjectsOfType<PostProcessManager>())
        {
            if (ReferenceEquals(manager.CurrentConfiguration, this))
            {
                manager.enabled = false;
            }
        }
    }
}
