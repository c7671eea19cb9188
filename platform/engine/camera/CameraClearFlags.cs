namespace Platform.Engine;

/// <summary>What a camera clears before it draws; with no skybox, the skybox clears to the background colour.</summary>
public enum CameraClearFlags
{
    Skybox,
    SolidColor,
    Depth,
    Nothing,
}
