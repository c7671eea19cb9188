namespace Platform.Engine;

/// <summary>A set of object layers, one bit per layer (bit n is layer n).</summary>
public readonly record struct LayerMask(int value)
{
    /// <summary>Layers are numbered 0 to 31.</summary>
    public const int LayerCount = 32;

    /// <summary>Every layer.</summary>
    public const int Everything = -1;

    /// <summary>No layer.</summary>
    public const int Nothing = 0;

    /// <summary>True when the layer's bit is set; the layer is taken modulo 32.</summary>
    public bool Contains(int layer) => Contains(value, layer);

    /// <summary>True when the layer's bit (the layer taken modulo 32) is in the mask.</summary>
    public static bool Contains(int mask, int layer) => (mask & (1 << (layer & (LayerCount - 1)))) != 0;

    public static implicit operator int(LayerMask mask) => mask.value;

    public static implicit operator LayerMask(int value) => new(value);
}
