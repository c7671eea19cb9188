namespace Platform.Engine;

/// <summary>The sky of the camera on the same object: a camera that clears to its skybox clears to the material's colour.</summary>
public sealed class Skybox : Behaviour
{
    public Material? material { get; set; }
}
