namespace Platform.Engine;

/// <summary>Draws what the scene holds; the window host provides one, headless runs have none.</summary>
public interface IFrameRenderer
{
    void Render(Runtime runtime);
}
