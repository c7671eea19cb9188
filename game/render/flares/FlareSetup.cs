using Platform.Engine;

namespace Orn.Hlx;

/// <summary>Marks its object as a flare source: the quads cut from an atlas, drawn around the object by every flare renderer.</summary>
public sealed class FlareSetup : Behaviour
{
    // Set in the scene.
    public FlareAtlasTexture? _atlas;
    public SingleFlareData[] _items = [];
    public DynamicData _dynamicData = new() { tint = Color.white };

    private bool _isForcefullyDeactivated;

    /// <summary>One quad: its atlas chunk, half-extents in world units and turn about the view axis in degrees.</summary>
    public struct SingleFlareData
    {
        public int chunkIndex;
        public float quadWidth;
        public float quadHeight;
        public float rotation;
    }

    /// <summary>What may change every frame without a mesh rebuild.</summary>
    public sealed class DynamicData
    {
        public Color tint;
    }

    public FlareAtlasTexture? atlas
    {
        get => _atlas;
        set
        {
            // Unregistered under the atlas it was registered with.
            var wasEnabled = enabled;
            enabled = false;
            _atlas = value;
            enabled = wasEnabled;
        }
    }

    public SingleFlareData[] items
    {
        get => _items;
        set
        {
            _items = value ?? [];
            RefreshLayout();
        }
    }

    public DynamicData dynamicData => _dynamicData;

    /// <summary>Registers again, so that the renderers rebuild the quads.</summary>
    public void RefreshLayout()
    {
        if (!enabled)
        {
            return;
        }

        enabled = false;
        enabled = true;
    }

    protected override void OnEnable()
    {
        if (_atlas is null)
        {
            EngineLog.LogWarning($"Disabling this flare setup, as it has no atlas specified. (context: {this})");
            _isForcefullyDeactivated = true;
            enabled = false;
            return;
        }

        FlareRegistry.RegisterFlare(this);
    }

    protected override void OnDisable()
    {
        if (_isForcefullyDeactivated)
        {
            _isForcefullyDeactivated = false;
            return;
        }

        FlareRegistry.UnregisterFlare(this);
    }
}
