using Platform.Engine;

namespace Trn.Common;

/// <summary>Orders a camera in the main camera's overlay stack: lower values draw first; a camera without one counts 0.</summary>
public sealed class CameraStackPriority : Component
{
    public int value;
}
