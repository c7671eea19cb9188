/*
 * Steps a screen cover frame by frame and compares the alphas it passes through until it
 * deactivates itself.
 */
using Game.Tests.Mvvm.Binder;
using Platform.Engine;
using Trn.Ost.UI.Root;

namespace Game.Tests.Ui.Root;

public sealed class ScreenCoverTests : IDisposable
{
    private readonly MvvmScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_cover_hides_the_first_frames_then_fades_frame_by_frame_and_goes()
    {
        var cover = SceneObject.CreateUI(_scene.Runtime, "Cover", _scene.Canvas.transform);
        var group = cover.AddComponent<CanvasGroup>();
        var screenCover = cover.AddComponent<ScreenCover>();
        (screenCover.group, screenCover.holdFrames, screenCover.fadeFrames) = (group, 2, 4);

        var alphas = new List<float>();
        // Ten frames are only an upper bound, so a cover that never goes fails the checks below
        // instead of looping forever.
        for (var frame = 0; frame < 10; frame++)
        {
            _scene.Step();
            if (!cover.activeSelf)
            {
                break;
            }

            alphas.Add(group.alpha);
        }

        // Two held frames give 1, 1; the fade then drops a quarter per frame. Its fourth step
        // would reach 0, but the cover is inactive by then, so no 0 is recorded.
        Assert.Equal([1f, 1f, 0.75f, 0.5f, 0.25f], alphas);
        Assert.False(cover.activeSelf);
    }
}
