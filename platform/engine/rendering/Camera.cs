namespace Platform.Engine;

/// <summary>A perspective camera; it sits at its transform's position and looks along its forward axis (+Z).</summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;

    public float nearClipPlane = 0.3f;

    public float farClipPlane = 1000f;

    /// <summary>The colour the frame is cleared to when this is the first camera to draw; later cameras draw over it.</summary>
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);

    /// <summary>Cameras draw in increasing depth.</summary>
    public float depth;
}
