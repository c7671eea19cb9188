using Platform.Engine;

namespace Trn.Ost.UI.Root;

/// <summary>
/// A picture laid over a screen as it is made: it hides the screen's first frames, which take longest, then fades away
/// over a number of frames, so that a long frame can neither show a half-drawn screen nor cut the fade short.
/// </summary>
public sealed class ScreenCover : Behaviour
{
    public CanvasGroup? group;
    public int holdFrames = 2;
    public int fadeFrames = 5;

    private int _frames;

    protected override void OnEnable()
    {
        _frames = 0;
        SetAlpha(1f);
    }

    protected override void LateUpdate()
    {
        _frames++;
        var faded = fadeFrames > 0 ? (float)(_frames - holdFrames) / fadeFrames : 1f;
        if (faded >= 1f)
        {
            sceneObject.SetActive(false);
            return;
        }

        SetAlpha(1f - Math.Max(faded, 0f));
    }

    private void SetAlpha(float alpha)
    {
        if (group is not null)
        {
            group.alpha = alpha;
        }
    }
}
