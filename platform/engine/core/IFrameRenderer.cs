namespace Platform.Engine;

/// <summary>Draws what the scene holds; the window host provides one, headless runs have none.</summary>
public interface IFrameRenderer
{
    void Render(Runtime runtime);

    /// <summary>
    /// Readies now what the first frame that keeps its picture would pay for, at a moment the caller chooses: on a software
    /// renderer the driver's first copy takes tens of milliseconds.
    /// </summary>
    void Ready();
}
