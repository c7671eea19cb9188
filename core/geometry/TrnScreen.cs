using Platform.Engine;

namespace Trn;

/// <summary>Screen facts the canvas scaler presets read.</summary>
public static class TrnScreen
{
    /// <summary>The screen's safe area (x, y, width, height in screen pixels), as the engine reports it.</summary>
    public static Rect SafeAreaInScreenCoordinates => Screen.safeArea;
}
