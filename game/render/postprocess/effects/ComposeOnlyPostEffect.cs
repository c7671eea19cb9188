using Platform.Engine;

namespace Trn.Prismo;

/// <summary>An effect without passes: it switches one keyword and sets its uniforms on the compose material.</summary>
public abstract class ComposeOnlyPostEffect : PostEffect
{
    private readonly string _keyword;

    protected ComposeOnlyPostEffect(string keyword)
    {
        _keyword = keyword;
    }

    public override void Show()
    {
        base.Show();
        Shader.EnableKeyword(_keyword);
    }

    public override void Hide()
    {
        base.Hide();
        Shader.DisableKeyword(_keyword);
    }

    /// <summary>max(width, height) ÷ 512 of the screen.</summary>
    protected static float ScreenFactor()
    {
        var (w, h) = ScreenSize();
        return Math.Max(w, h) * (1f / NOMINAL_SCREEN_SIZE);
    }
}
