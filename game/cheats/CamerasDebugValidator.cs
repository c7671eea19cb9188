using Platform.Engine;

namespace Trn.Utils;

/// <summary>Debug settings placed beside cameras in a scene; it does nothing at run time.</summary>
public sealed class CamerasDebugValidator : Behaviour
{
    public bool pauseOnError;

    public Camera[] cameras = [];
}
