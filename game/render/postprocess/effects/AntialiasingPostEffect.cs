namespace Trn.Prismo;

/// <summary>Edge smoothing done by the compose pass; no uniforms.</summary>
public sealed class AntialiasingPostEffect : ComposeOnlyPostEffect
{
    private AntialiasingPostEffect() : base("ANTIALIASING_ENABLED")
    {
    }
}
