using Platform.Engine;

namespace Platform.Engine.Tests.templates;

/// <summary>A component with fields of every kind a template sets; records what it saw when it woke.</summary>
public sealed class TemplateProbe : Behaviour
{
    public int count;
    public string label = string.Empty;
    public List<string> tags = new();
    public SceneObject? other;
    public Transform? target;
    public Graphic? graphic;
    public Component? named;
    public Texture2D? icon;
    public ObjectTemplate? nested;
    public ProbeAsset? asset;
    public ProbeInset inset = new();
    public ProbePoint at;

    public string? sawOnAwake { get; private set; }

    protected override void Awake() => sawOnAwake = $"{count} {target?.name}";
}

/// <summary>An object of a field's own, read member by member.</summary>
public sealed class ProbeInset
{
    public int left;

    public int right { get; set; }
}

/// <summary>A value of a field's own, read member by member.</summary>
public struct ProbePoint
{
    public int x;
}

/// <summary>A shared data asset with a texture.</summary>
public sealed class ProbeAsset : DataAsset
{
    public Texture2D? picture { get; set; }

    public int size;
}
