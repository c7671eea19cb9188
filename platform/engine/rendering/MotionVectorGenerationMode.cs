namespace Platform.Engine;

/// <summary>Whether a renderer writes motion vectors.</summary>
public enum MotionVectorGenerationMode
{
    Camera,
    Object,
    ForceNoMotion,
}
