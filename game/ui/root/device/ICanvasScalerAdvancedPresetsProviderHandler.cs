namespace Trn.Packages.CanvasTools;

/// <summary>A subscriber of the canvas presets provider.</summary>
public interface ICanvasScalerAdvancedPresetsProviderHandler
{
    /// <summary>The provider evaluated anew; true when the handler changed something in response.</summary>
    bool OnPresetsDataChanged();

    /// <summary>The provider was reset; the handler subscribes again.</summary>
    void OnPresetProviderReset();
}
