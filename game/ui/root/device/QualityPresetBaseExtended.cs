using Platform.Engine;

namespace Trn.QualitySettings;

/// <summary>A preset with the shaders' level of detail, the scene's level of detail and the engine's quality level.</summary>
public class QualityPresetBaseExtended : QualityPresetBase
{
    [SerializeField]
    private int _shaderLOD = 100;

    [SerializeField]
    private int _sceneLOD = 0;

    [SerializeField]
    [ValueNameSelector(typeof(EngineQualitySet))]
    private int _engineQuality = 0;

    public int shaderLOD => _shaderLOD;

    public int sceneLOD => _sceneLOD;

    public int engineQuality => _engineQuality;
}
