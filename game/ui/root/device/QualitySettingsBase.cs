namespace Trn.QualitySettings;

/// <summary>The process-wide scene level of detail that quality-dependent objects read.</summary>
public abstract class QualitySettingsBase
{
    /// <summary>500 until a manager applies a preset.</summary>
    public static int globalSceneLOD { get; protected set; } = 500;
}
