/*
 * Forwards quality calls to the current run time's EngineQuality, looked up again on each access
 * and not cached, so the same call can reach different settings once Runtime.Current changes.
 */
namespace Platform.Engine;

/// <summary>The current run time's quality levels (see <see cref="EngineQuality"/>).</summary>
public static class QualityLevels
{
    private static EngineQuality Now => Runtime.Current.Quality;

    public static IReadOnlyList<string> names => Now.names;

    public static int GetQualityLevel() => Now.level;

    public static void SetQualityLevel(int index) => Now.level = index;

    public static int shaderGlobalMaximumLOD
    {
        get => Now.shaderGlobalMaximumLOD;
        set => Now.shaderGlobalMaximumLOD = value;
    }
}
