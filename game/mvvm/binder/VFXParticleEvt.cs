namespace Orn.RxMvvm;

/// <summary>A reward effect to play: the markers of its source and destination transforms and the sprite of its particles.</summary>
public class VFXParticleEvt
{
    /// <summary>Marker of the destination transform.</summary>
    public string destination { get; set; } = string.Empty;

    /// <summary>Marker of the source transform; empty for none.</summary>
    public string source { get; set; } = string.Empty;

    /// <summary>Sprite name of the particles; empty keeps the prototype's own.</summary>
    public string texture { get; set; } = string.Empty;
}
