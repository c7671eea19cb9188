using Platform.Engine;

namespace Trn.Packages.CanvasTools;

/// <summary>The screen density the presets measure with.</summary>
public static class ScreenDPIProvider
{
    /// <summary>The screen's dots per inch when it reports more than 0, else 300.</summary>
    public static float dpi => Screen.dpi > 0 ? Screen.dpi : 300f;
}
