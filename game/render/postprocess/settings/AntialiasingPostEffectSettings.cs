namespace Trn.Prismo;

/// <summary>Edge smoothing in the compose pass; no values.</summary>
public sealed class AntialiasingPostEffectSettings : PostEffectSettings
{
    public override Type GetPostEffectType() => typeof(AntialiasingPostEffect);
}
