using Platform.Engine;

namespace Trn.Game.View;

/// <summary>A button that freezes the battle and lets it run again, showing which of the two it would do.</summary>
public sealed class TimeTogglePauseView : LinkedView
{
    public Button? _pauseButton;
    public SceneObject? _contentPlaying;
    public SceneObject? _contentPaused;

    private IDisposable? _freezeTimeToken;

    public override void Activate() => _pauseButton?.onClick.AddListener(OnClick);

    public override void Draw()
    {
        _contentPaused?.SetActive(_freezeTimeToken != null);
        _contentPlaying?.SetActive(_freezeTimeToken == null);
    }

    public override void Deactivate() => _pauseButton?.onClick.RemoveListener(OnClick);

    private void OnClick()
    {
        if (_freezeTimeToken == null)
        {
            _freezeTimeToken = contexts!.view.timeManipulator.FreezeTime();
            return;
        }

        _freezeTimeToken.Dispose();
        _freezeTimeToken = null;
    }
}
