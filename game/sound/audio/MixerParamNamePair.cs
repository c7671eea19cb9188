namespace Trn.Ost.Game.Audio;

/// <summary>A mixer (by resource path) and the name of its exposed parameter that holds a gain in dB.</summary>
public struct MixerParamNamePair
{
    public string mixer { get; set; }

    public string paramName { get; set; }
}
