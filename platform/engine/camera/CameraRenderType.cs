namespace Platform.Engine;

/// <summary>Whether a camera draws on its own or as part of a base camera's stack.</summary>
public enum CameraRenderType
{
    /// <summary>Draws by itself, then the cameras of its overlay stack.</summary>
    Base,

    /// <summary>Draws only as a member of a base camera's stack.</summary>
    Overlay,
}
