using Platform.Engine;

namespace Trn.Game.View;

/// <summary>A button that steps the battle by <see cref="_frames"/> fixed steps, also while it is frozen.</summary>
public sealed class TimeNextFrameView : LinkedView
{
    public Button? _button;
    public int _frames = 1;

    public override void Activate() => _button?.onClick.AddListener(OnClick);

    public override void Deactivate() => _button?.onClick.RemoveListener(OnClick);

    private void OnClick()
    {
        for (var i = 0; i < _frames; i++)
        {
            contexts!.view.timeManipulator.NextFrame();
        }
    }
}
