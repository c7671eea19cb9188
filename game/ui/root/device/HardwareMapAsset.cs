namespace Trn.QualitySettings;

/// <summary>An editor-made data asset holding a hardware map; nothing loads one at run time (the map comes with the quality configuration).</summary>
public sealed class HardwareMapAsset
{
    public HardwareMap map = new();
}
